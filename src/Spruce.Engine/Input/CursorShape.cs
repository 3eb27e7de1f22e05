namespace Spruce.Engine;

/// <summary>The mouse pointer's look: the arrow, or the pointing hand over what a press would act on.</summary>
public enum CursorShape { Arrow, PointingHand }
