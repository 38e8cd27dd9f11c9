using Jetpack.Tools.ArtGen.Drawing;

namespace Jetpack.Tools.ArtGen.Art;

/// <summary>Faces shared by the creatures: eyes with a white and a pupil, and rows of teeth.</summary>
public static class Features
{
    /// <summary>A round eye of the given radius: ink rim, white, a pupil pushed towards (lookX, lookY) and a glint.</summary>
    public static void RoundEye(Canvas canvas, double cx, double cy, double radius, double lookX, double lookY, Rgba iris)
    {
        canvas.Fill(canvas.NewMask().Ellipse(cx, cy, radius + 1, radius + 1), Palette.Ink);
        canvas.Fill(canvas.NewMask().Ellipse(cx, cy, radius, radius), Palette.White);
        var pupilRadius = radius * 0.55;
        var px = cx + (lookX * (radius - pupilRadius));
        var py = cy + (lookY * (radius - pupilRadius));
        canvas.Fill(canvas.NewMask().Ellipse(px, py, pupilRadius, pupilRadius), iris);
        canvas.Fill(canvas.NewMask().Ellipse(px, py, pupilRadius * 0.55, pupilRadius * 0.55), Palette.Ink);
        canvas[(int)Math.Floor(px - (pupilRadius * 0.5)), (int)Math.Floor(py - (pupilRadius * 0.5))] = Palette.White;
    }

    /// <summary>A closed eye: a short ink line.</summary>
    public static void ShutEye(Canvas canvas, int x, int y, int width)
    {
        canvas.Rect(x, y, width, 1, Palette.Ink);
    }

    /// <summary>
    /// A mouth from (x, y), w x h: a one-row mouth is a grim line with two fangs; a taller one is open,
    /// ink inside with a dark red tongue, a row of white teeth along the top and fangs below.
    /// </summary>
    public static void Mouth(Canvas canvas, int x, int y, int w, int h)
    {
        canvas.Rect(x, y, w, h, Palette.Ink);
        if (h == 1)
        {
            canvas[x + 1, y + 1] = Palette.White;
            canvas[x + w - 2, y + 1] = Palette.White;
            return;
        }

        if (h > 2)
        {
            canvas.Rect(x + 1, y + h - 2, w - 2, 1, Palette.RedDark);
        }

        for (var tx = x; tx < x + w; tx += 2)
        {
            canvas[tx, y] = Palette.White;
        }

        canvas[x + 1, y + h - 1] = Palette.Mist;
        canvas[x + w - 2, y + h - 1] = Palette.Mist;
    }

    /// <summary>An oval eye centred on (cx, cy): ink rim, white, a pupil low and forward with a glint.</summary>
    public static void OvalEye(Canvas canvas, double cx, double cy, double rx, double ry)
    {
        canvas.Fill(canvas.NewMask().Ellipse(cx, cy, rx + 1, ry + 1), Palette.Ink);
        canvas.Fill(canvas.NewMask().Ellipse(cx, cy, rx, ry), Palette.White);
        canvas.Fill(canvas.NewMask().Ellipse(cx + (rx * 0.35), cy + (ry * 0.2), rx * 0.6, ry * 0.6), Palette.Ink);
        canvas[(int)Math.Floor(cx + (rx * 0.1)), (int)Math.Floor(cy - (ry * 0.15))] = Palette.White;
    }
}
