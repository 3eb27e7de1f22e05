using System.Numerics;
using Spruce.Engine;

namespace Spruce.Game.Shell;

/// <summary>
/// A volume from 0 to 100 set by dragging along its bar: the bar fills to it, the knob sits at it and the label
/// shows it. A press on the bar or its knob takes the pointer until the release.
/// </summary>
public sealed class VolumeSlider : Behaviour
{
    /// <summary>How far above and below the bar a press still takes it, in the bar's own units.</summary>
    private const float GripHeight = 1.2f;

    public ProgressBar bar = null!;
    public GameObject knob = null!;
    public Text valueLabel = null!;

    private bool _dragging;
    private int _value = -1;

    /// <summary>The value while it is dragged, each time it changes.</summary>
    public event Action<int>? Moved;

    /// <summary>The value the drag ended on.</summary>
    public event Action<int>? Released;

    public int Value => _value;

    public void Show(int volume)
    {
        volume = Math.Clamp(volume, 0, SoundSettings.FullVolume);
        if (volume == _value) return;
        _value = volume;
        bar.fillAmount = volume / (float)SoundSettings.FullVolume;
        knob.LocalPosition = knob.LocalPosition with { X = (bar.fillAmount - 0.5f) * bar.size.X };
        valueLabel.text = $"{volume}%";
    }

    public override void Update()
    {
        if (MainCamera is not { } camera) return;
        var at = camera.ScreenToWorldPoint(Input.PointerPosition);
        var track = Bounds.Around(bar.GameObject.WorldMatrix, bar.size with { Y = MathF.Max(bar.size.Y, GripHeight) }, Vector2.Zero);
        if (Input.PointerWentDown) _dragging = track.Contains(at);
        if (!_dragging) return;
        if (Input.PointerHeld)
        {
            var before = _value;
            Show((int)MathF.Round((at.X - track.Min.X) / (track.Max.X - track.Min.X) * SoundSettings.FullVolume));
            if (_value != before) Moved?.Invoke(_value);
            return;
        }
        _dragging = false;
        Released?.Invoke(_value);
    }
}
