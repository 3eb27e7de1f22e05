using Spruce.Engine;

namespace Spruce.Game.Shell;

/// <summary>A full-screen overlay that clears when its scene starts and covers the screen before a transition.</summary>
public sealed class ScreenFader : Behaviour
{
    public ArtAsset? FadingTexture;

    /// <summary>Opacity change per second; a scene button also waits this many seconds before leaving.</summary>
    public float FadingSpeed = 0.8f;

    public float a = 1.0f;

    /// <summary>Drawing depth of the overlay: lower draws later, on top.</summary>
    public int Depth = -1000;

    /// <summary>-1 clears the screen, +1 covers it.</summary>
    public int FadingDirection = -1;

    /// <summary>The fader created last.</summary>
    public static ScreenFader? instance { get => GameRun.Current.Fader; set => GameRun.Current.Fader = value; }

    private ScreenOverlay _overlay = null!;

    public override void Awake()
    {
        instance = this;
        _overlay = GameObject.GetComponent<ScreenOverlay>() ?? GameObject.AddComponent<ScreenOverlay>();
        Draw();
    }

    // Real time: a prompt that stops the game before the fade ends must not leave the screen half covered.
    public override void Update()
    {
        a = Math.Clamp(a + FadingDirection * FadingSpeed * Time.unscaledDeltaTime, 0f, 1f);
        Draw();
    }

    public void sceneLoaded(int direction) => FadingDirection = direction;

    private void Draw()
    {
        _overlay.depth = Depth;
        _overlay.texture = FadingTexture;
        _overlay.alpha = a;
    }
}
