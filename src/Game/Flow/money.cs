using System.Globalization;
using Jetpack.Game.Audio;
using Jetpack.Runtime;
using Jetpack.Runtime.Physics;
using Jetpack.Runtime.UI;

namespace Jetpack.Game.Flow;

/// <summary>
/// The crystal counter on the player. It counts a crystal only while armed (<see cref="cantake"/>):
/// the player hears a contact before the crystal does, so the player's data arms it from the start,
/// it disarms on counting, and the touched crystal arms it again for the next one as it goes.
/// </summary>
public sealed class money : Component
{
    /// <summary>Crystals added per pick-up.</summary>
    private int cena;

    private AudioPlay? audioPlay;

    /// <summary>Crystals taken in this level.</summary>
    public int Cristall;

    public UiText? Textmoney;

    public bool cantake;

    protected override void OnFirstFrame()
    {
        audioPlay = Owner.GetInTree<AudioPlay>();
        cena = 1;
    }

    protected override void OnTriggerBegin(Shape other)
    {
        if (other.Owner.Tag != Tags.Cristall || !cantake)
        {
            return;
        }

        Cristall += cena;
        if (Textmoney is not null)
        {
            Textmoney.Text = string.Format(CultureInfo.InvariantCulture, "{0}", Cristall);
        }

        cantake = false;
        audioPlay?.PlayAudio(SoundNames.TakeCristall);
    }

    protected override void OnTriggerLasts(Shape other) => TagLatch.Lasts(ref cantake, other, Tags.Cristall);

    protected override void OnTriggerEnd(Shape other) => TagLatch.Ends(ref cantake, other, Tags.Cristall);
}
