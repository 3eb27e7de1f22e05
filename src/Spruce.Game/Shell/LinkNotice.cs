using Spruce.Engine;

namespace Spruce.Game.Shell;

/// <summary>Tells the player when the system could not open a link, with the address to type into a browser themselves.</summary>
public sealed class LinkNotice : Behaviour
{
    public GameObject panel = null!;
    public GameObject veil = null!;
    public Text address = null!;

    public override void Update()
    {
        if (Platform.TakeLinkNotOpened() is not { } url) return;
        address.text = url;
        panel.SetActive(true);
        veil.SetActive(true);
    }

    public void Close()
    {
        panel.SetActive(false);
        veil.SetActive(false);
    }
}
