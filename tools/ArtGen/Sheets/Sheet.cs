using Jetpack.Tools.ArtGen.Drawing;

namespace Jetpack.Tools.ArtGen.Sheets;

/// <summary>A finished sheet: its manifest entry and its picture.</summary>
public sealed record Sheet(SheetInfo Info, Canvas Image);
