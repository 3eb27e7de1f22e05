using Spruce.Desktop.Art;
using Spruce.Desktop.Labels;

namespace Spruce.Desktop.Rendering;

/// <summary>The rasters of the first frame's pictures and labels, made before the window opened.</summary>
public sealed record FirstFrame(RasterResult[] Pictures, (TextKey key, TextRaster raster)[] Labels);
