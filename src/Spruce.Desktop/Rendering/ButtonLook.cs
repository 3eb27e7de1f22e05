using System.Numerics;
using Spruce.Engine;

namespace Spruce.Desktop.Rendering;

/// <summary>How a button shows its state on everything drawn under its object: pressed is smaller and darker, disabled is dimmed.</summary>
public readonly record struct ButtonLook(Button? Pressed, float Shade, float Alpha)
{
    public const float PressedScale = 0.94f;
    public const float PressedShade = 0.82f;
    public const float DisabledShade = 0.62f;
    public const float DisabledAlpha = 0.8f;

    public static readonly ButtonLook Plain = new(null, 1f, 1f);

    /// <summary>The look of the nearest button on the object or above it.</summary>
    public static ButtonLook Of(GameObject obj)
    {
        for (var o = obj; o is not null; o = o.Parent)
        {
            if (o.GetComponent<Button>() is not { } button) continue;
            if (!button.interactable) return new ButtonLook(null, DisabledShade, DisabledAlpha);
            return button.IsPressed ? new ButtonLook(button, PressedShade, 1f) : Plain;
        }
        return Plain;
    }

    /// <summary>The world matrix shrunk about the pressed button's centre.</summary>
    public Matrix3x2 Apply(Matrix3x2 localToWorld)
    {
        if (Pressed is null) return localToWorld;
        var centre = Pressed.GameObject.Position;
        var about = new Vector2(centre.X, centre.Y);
        return localToWorld * Matrix3x2.CreateScale(PressedScale, about);
    }
}
