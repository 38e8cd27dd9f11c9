using Jetpack.Runtime;
using Jetpack.Runtime.Audio;

namespace Jetpack.Game.Audio;

/// <summary>
/// Plays effect sounds by name from the catalogue on its object's audio source. A few names set the
/// source's volume first; the volume stays set for later sounds on the same source.
/// </summary>
public sealed class AudioPlay : Component
{
    public AudioSource? _audioSourse;
    public DataAudio? DataSounds;

    protected override void OnFirstFrame() => _audioSourse = Get<AudioSource>();

    public void PlayAudio(string nameclip)
    {
        if (_audioSourse is null)
        {
            return;
        }

        _audioSourse.Clip = DataSounds?.GetAudio(nameclip);
        switch (nameclip)
        {
            case SoundNames.TakeCristall:
                _audioSourse.Volume = 0.1f;
                break;
            case SoundNames.TakeWeapon:
                _audioSourse.Volume = 1f;
                break;
            case SoundNames.Step:
                _audioSourse.Volume = 0.1f;
                break;
        }

        _audioSourse.Play();
    }
}
