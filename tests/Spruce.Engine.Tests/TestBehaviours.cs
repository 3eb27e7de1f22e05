using System.Globalization;
using Spruce.Engine;

namespace Spruce.Engine.Tests;

/// <summary>Counts finger-downs on its own sprite and button clicks; bound by the test scene.</summary>
public sealed class TapCounter : Behaviour
{
    public Text label = null!;
    public GameObject target = null!;
    public Sprite targetSprite = null!;
    public int touches;

    public override void Update()
    {
        if (!Input.PointerWentDown) return;
        var point = MainCamera!.ScreenToWorldPoint(Input.PointerPosition);
        if (GameObject.GetComponent<Sprite>()!.Contains(point)) Count(1);
    }

    public void Count(int by)
    {
        touches += by;
        label.text = touches.ToString(CultureInfo.InvariantCulture);
    }
}

/// <summary>Writes every lifecycle step into a journal of the test's own thread.</summary>
public sealed class Recorder : Behaviour
{
    // One per thread, so test classes running side by side cannot write into each other's journal.
    [ThreadStatic] private static List<string>? _journal;

    public static List<string> Journal => _journal ??= [];

    public override void Awake() => Journal.Add($"awake {GameObject.Name}");
    public override void Start() => Journal.Add($"start {GameObject.Name}");
    public override void Update() => Journal.Add($"update {GameObject.Name}");
}
