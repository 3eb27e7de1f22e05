using System.Numerics;

namespace Spruce.Engine;

/// <summary>One scripted event: queued before the given frame of a scene visit, at a world point where it has one.</summary>
public readonly record struct PointerScriptEntry(int Frame, PointerScriptKind Kind, Vector2 World = default, string? Label = null);
