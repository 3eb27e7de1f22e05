using System.Text.Json.Serialization;

namespace Spruce.Engine;

/// <summary>The preferences file's reader and writer, made at build time so a precompiled game needs no reflection for it.</summary>
[JsonSerializable(typeof(Dictionary<string, int>))]
[JsonSerializable(typeof(string))]
internal sealed partial class PreferencesJson : JsonSerializerContext;
