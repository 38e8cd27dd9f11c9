namespace Jetpack.Tools.ArtGen.Sheets;

/// <summary>
/// The manifest entry of one sprite sheet. The pivot is a fraction of the frame measured from its
/// bottom-left corner. <see cref="Border"/> is set only on pictures meant to be stretched as nine
/// slices: the width in pixels of the edges that must not stretch.
/// </summary>
public sealed record SheetInfo(
    string Name,
    string File,
    int FrameWidth,
    int FrameHeight,
    double PivotX,
    double PivotY,
    int? Border,
    IReadOnlyList<AnimationInfo> Animations);
