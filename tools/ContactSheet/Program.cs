// Renders every SVG under src/Buzzline.Content/Art into one PNG grid, named under each cell. Run from the checkout's root:
//   dotnet run --project tools/ContactSheet [-- OUTPUT.png]   (default out-contact-sheet.png, ignored by git)
using ContactSheet;

if (!File.Exists("Buzzline.slnx"))
{
    Console.Error.WriteLine("Run from the root of the Buzzline checkout (Buzzline.slnx not found here).");
    return 1;
}

var artDir = Path.Combine("src", "Buzzline.Content", "Art");
var fontFile = Path.Combine("src", "Buzzline.Content", "Fonts", "Comfortaa-Bold.ttf");
var output = Path.GetFullPath(args.Length > 0 ? args[0] : "out-contact-sheet.png");

var files = Directory.GetFiles(artDir, "*.svg", SearchOption.AllDirectories)
    .Select(f => Path.GetRelativePath(artDir, f).Replace('\\', '/'))
    .Order(StringComparer.Ordinal)
    .ToList();

SheetRenderer.Render(artDir, files, fontFile, output);
Console.WriteLine($"{files.Count} pictures -> {output}");
return 0;
