/*
 * Finds the content folder once and keeps its path for later reads.
 */
namespace Veverovi.Game.Tests.UI;

/// <summary>The repository's content folder, found by walking up from the test binaries.</summary>
internal static class ShippedContent
{
    public static string Folder { get; } = Find();

    private static string Find()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            var candidate = Path.Combine(folder.FullName, "content");
            // Asking for the file passes over an unrelated folder that is also called content.
            if (File.Exists(Path.Combine(candidate, "LanguageFile4.tsv")))
            {
                return candidate;
            }
        }
        // Raised inside a static initialiser, so callers see it wrapped in a
        // TypeInitializationException.
        throw new DirectoryNotFoundException("No content folder with LanguageFile4.tsv above " + AppContext.BaseDirectory);
    }
}
