using Spruce.Engine;

namespace Spruce.Desktop.Labels;

/// <summary>Everything that changes the pixels of a label, colours apart (they tint the white letters when drawn).</summary>
public readonly record struct TextKey(string Text, bool Bold, int SizePixels, int WrapPixels, TextAlign Align, bool Outline);
