using System.Text.Json.Nodes;
using Veverovi.Game.Economy.Content;

namespace Veverovi.Game.Tests.Economy;

/// <summary>A throw-away copy of the shipped content folder that a test may spoil.</summary>
internal sealed class ContentFolderCopy : IDisposable
{
    public ContentFolderCopy()
    {
        Folder = Directory.CreateTempSubdirectory("veverovi-content-").FullName;
        string source = ContentLoader.FindContentFolder();
        foreach (string file in Directory.EnumerateFiles(source, "*.json", SearchOption.AllDirectories))
        {
            string target = Path.Combine(Folder, Path.GetRelativePath(source, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }

    public string Folder { get; }

    /// <summary>Parses one file, lets the test change it and writes it back.</summary>
    public void Edit(string relativePath, Action<JsonNode> change)
    {
        string path = Path.Combine(Folder, relativePath);
        var document = JsonNode.Parse(File.ReadAllText(path))!;
        change(document);
        File.WriteAllText(path, document.ToJsonString());
    }

    public void Dispose() => Directory.Delete(Folder, recursive: true);
}
