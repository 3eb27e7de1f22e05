namespace Spruce.Desktop.Art;

/// <summary>What the raster cache found for a key.</summary>
public enum CacheLookup
{
    Hit,
    Missing,

    /// <summary>Drawn from an older version of the SVG.</summary>
    Stale,

    /// <summary>Cut short or damaged, as by a crash while it was written.</summary>
    Torn,

    /// <summary>Not an entry of this game's format, or of another picture or size.</summary>
    Foreign,

    /// <summary>A folder, pipe or device (or an empty file: all a pipe shows before it is opened); never opened.</summary>
    NotAFile,
}
