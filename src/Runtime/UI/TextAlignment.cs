namespace Jetpack.Runtime.UI;

/// <summary>Where a label's line sits across its rectangle.</summary>
public enum TextAlignment
{
    Left,
    Centre,
    Right,
}
