namespace Jetpack.Runtime.Drawing;

/// <summary>A live component that puts what it shows on the frame's draw list. Drawing only reads state.</summary>
public interface IDrawable
{
    void AddTo(DrawList list);
}
