/*
 * Gives sprite layers their names as constants; Default and Decoration are separate layers,
 * "Default" and "Default_Layer", despite the similar strings.
 */
namespace Spruce.Game.Shell;

/// <summary>Sorting-layer names the game gives to sprites.</summary>
public static class SortingLayers
{
    public const string Drag = "Drag_Layer";
    public const string UI = "UI_Layer";
    public const string PopUp = "PopUpLayer";
    public const string Default = "Default";
    public const string Decoration = "Default_Layer";
    public const string Interactable = "Interactable_Layer";
}
