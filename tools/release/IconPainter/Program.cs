/*
 * Renders the picture at each pixel size on first request and keeps the PNG bytes in one
 * dictionary, which the loose files and both icon containers draw from.
 */
using SkiaSharp;
using IconPainter;
using Spruce.Desktop.Art;

// Draws one of the game's SVG pictures as its desktop icons: PNGs in the freedesktop hicolor layout
// (hicolor/NxN/apps/NAME.png), a macOS NAME.icns and a Windows NAME.ico.
if (args.Length != 3)
{
    Console.Error.WriteLine("Usage: IconPainter PICTURE.svg OUTPUT_DIR NAME");
    return 2;
}
var (svg, output, name) = (args[0], args[1], args[2]);

int[] desktopSizes = [16, 24, 32, 48, 64, 128, 256, 512];
var pngs = new Dictionary<int, byte[]>();
// The assignment also yields the new bytes, so a miss stores and returns them in one step.
byte[] Png(int size) => pngs.TryGetValue(size, out var png) ? png : pngs[size] = Encode(SvgRasterizer.Rasterize(svg, size, size));

foreach (var size in desktopSizes)
{
    var folder = Path.Combine(output, "hicolor", $"{size}x{size}", "apps");
    Directory.CreateDirectory(folder);
    File.WriteAllBytes(Path.Combine(folder, name + ".png"), Png(size));
}
// Of these sizes only 1024 is still undrawn. The output folder exists because the loop created
// folders beneath it.
File.WriteAllBytes(Path.Combine(output, name + ".icns"), AppleIconFile.Pack(AppleIconFile.Sizes.ToDictionary(s => s, Png)));
File.WriteAllBytes(Path.Combine(output, name + ".ico"), WindowsIconFile.Pack(WindowsIconFile.Sizes.ToDictionary(s => s, Png)));
Console.WriteLine($"{name}: {desktopSizes.Length} PNG sizes, {name}.icns and {name}.ico in {output}");
return 0;

// Disposes the raster it is given, so callers must not reuse it.
static byte[] Encode(RasterImage raster)
{
    using var image = raster;
    var info = new SKImageInfo(image.Width, image.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
    using var pixels = SKImage.FromPixelCopy(info, image.Pixels);
    using var png = pixels.Encode(SKEncodedImageFormat.Png, 100);
    return png.ToArray();
}
