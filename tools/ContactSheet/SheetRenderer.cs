/*
 * Draws SVG files into a grid of labelled cells and saves it as one PNG. Render sizes the surface
 * from the file count, then for each file paints the checkerboard, the fitted picture and two
 * lines of text, in that order, since each picture must land on top of its background.
 */
using SkiaSharp;
using Svg.Skia;

namespace ContactSheet;

/// <summary>Lays the pictures out in fixed cells over a checkerboard so that transparency and white shapes show.</summary>
public static class SheetRenderer
{
    const int Columns = 10;
    const int CellSize = 200;
    const int LabelHeight = 34;
    const int Padding = 8;
    const float MaxUpscale = 3f;

    public static void Render(string artDir, IReadOnlyList<string> files, string fontFile, string output)
    {
        // Rounds up, so a part-filled row gets its full height: 23 files give 32 / 10 = 3 rows.
        var rows = (files.Count + Columns - 1) / Columns;
        using var surface = SKSurface.Create(new SKImageInfo(Columns * CellSize, rows * (CellSize + LabelHeight)));
        var canvas = surface.Canvas;
        canvas.Clear(new SKColor(0x3a, 0x3f, 0x4b));

        using var typeface = SKTypeface.FromFile(fontFile);
        using var nameFont = new SKFont(typeface, 12);
        using var sizeFont = new SKFont(typeface, 11);
        using var textPaint = new SKPaint { Color = SKColors.White, IsAntialias = true };
        using var dimPaint = new SKPaint { Color = new SKColor(0xb8, 0xbe, 0xcc), IsAntialias = true };

        for (var i = 0; i < files.Count; i++)
        {
            // The cell covers the picture area only; its label strip lies below. File 23 is in
            // column 3, row 2, so its left is 600 and its top 2 * 234 = 468.
            var cell = new SKRect(
                i % Columns * CellSize, i / Columns * (CellSize + LabelHeight),
                (i % Columns + 1) * CellSize, i / Columns * (CellSize + LabelHeight) + CellSize);
            DrawChecker(canvas, cell);

            using var svg = new SKSvg();
            var picture = svg.Load(Path.Combine(artDir, files[i]));
            // A file that yields no picture keeps an empty checkerboard and is labelled 0 x 0.
            var size = picture?.CullRect.Size ?? SKSize.Empty;
            if (picture != null && size.Width > 0 && size.Height > 0)
                DrawFitted(canvas, picture, size, cell);

            var textX = cell.Left + 4;
            // The sprite's name (the file name) first; its folder and size below.
            canvas.DrawText(Path.GetFileNameWithoutExtension(files[i]), textX, cell.Bottom + 14, SKTextAlign.Left, nameFont, textPaint);
            var folder = Path.GetDirectoryName(files[i]);
            canvas.DrawText($"{folder} · {size.Width:0} x {size.Height:0}", textX, cell.Bottom + 28, SKTextAlign.Left, sizeFont, dimPaint);
        }

        using var image = surface.Snapshot();
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        using var stream = File.Create(output);
        data.SaveTo(stream);
    }

    static void DrawFitted(SKCanvas canvas, SKPicture picture, SKSize size, SKRect cell)
    {
        // The tighter side decides the scale, capped at MaxUpscale: in 184 pixels of room a 100 x
        // 50 picture is scaled by 1.84, while a 20 x 20 one stops at 3 and fills 60 pixels.
        var room = CellSize - 2 * Padding;
        var scale = Math.Min(MaxUpscale, Math.Min(room / size.Width, room / size.Height));
        canvas.Save();
        // Keeps artwork that reaches past its bounds out of neighbouring cells and labels; Restore
        // lifts the clip and the transform for the next cell.
        canvas.ClipRect(cell);
        canvas.Translate(cell.MidX - size.Width * scale / 2, cell.MidY - size.Height * scale / 2);
        canvas.Scale(scale);
        canvas.DrawPicture(picture);
        canvas.Restore();
    }

    static void DrawChecker(SKCanvas canvas, SKRect cell)
    {
        // Must divide CellSize evenly, or the last squares would spill out of the cell.
        const int square = 10;
        using var light = new SKPaint { Color = new SKColor(0xe4, 0xe6, 0xea) };
        using var dark = new SKPaint { Color = new SKColor(0xcf, 0xd3, 0xd9) };
        for (var y = 0; y < CellSize; y += square)
        for (var x = 0; x < CellSize; x += square)
        {
            var paint = (x / square + y / square) % 2 == 0 ? light : dark;
            canvas.DrawRect(cell.Left + x, cell.Top + y, square, square, paint);
        }
    }
}
