using System.Globalization;
using Veverovi.Engine.Core;
using Veverovi.Game.UI.Icons;

// Draws every icon into one contact sheet for review: dotnet run --project tools/Veverovi.IconSheet -- OUT.png [SIZE]
if (args.Length is < 1 or > 2)
{
    Console.Error.WriteLine("usage: Veverovi.IconSheet OUT.png [SIZE]");
    return 2;
}
var size = args.Length == 2 ? int.Parse(args[1], CultureInfo.InvariantCulture) : IconLibrary.DefaultSize;
var library = new IconLibrary(size);
var icons = IconLibrary.All.Select(library.Get).ToList();
var sheet = ContactSheet.Compose(icons, columns: 9, gap: size / 8, Color.FromHex("#FFE3EE"));
PngEncoder.Save(sheet, args[0]);
Console.WriteLine($"{icons.Count} icons at {size} px written to {args[0]}");
return 0;
