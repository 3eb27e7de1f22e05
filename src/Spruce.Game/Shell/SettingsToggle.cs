using Spruce.Engine;

namespace Spruce.Game.Shell;

/// <summary>An on/off switch of the settings panel: one look for each state; its button says what a press does.</summary>
public sealed class SettingsToggle : Behaviour
{
    public GameObject onLook = null!;
    public GameObject offLook = null!;

    public void Show(bool on)
    {
        onLook.SetActive(on);
        offLook.SetActive(!on);
    }
}
