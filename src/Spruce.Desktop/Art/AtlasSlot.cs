using Raylib_cs;
using Spruce.Desktop.Rendering;

namespace Spruce.Desktop.Art;

/// <summary>Where a picture sits in an atlas page.</summary>
public sealed record AtlasSlot(Texture2D Page, UvRect Uv);
