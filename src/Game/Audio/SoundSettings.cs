using System.Globalization;
using Jetpack.Runtime;
using Jetpack.Runtime.Audio;
using Jetpack.Runtime.UI;

namespace Jetpack.Game.Audio;

/// <summary>
/// The sound panel: three sliders set the mixer's master, music and effects levels in decibels, and
/// three labels show each level as a number, -80 dB as 0 and 0 dB as 80. The labels are read from the
/// mixer each time the panel opens; the sliders keep their own positions.
/// <para>
/// The fields belong to the panel's scene data (its builder), not to other components.
/// </para>
/// </summary>
public sealed class SoundSettings : Component
{
    /// <summary>The panel's close button; no behaviour here uses it.</summary>
    internal UiButton? _buttonclose;

    internal UiSlider? _allaudioslider;
    internal UiSlider? _musicLvl;
    internal UiSlider? _sfxLvl;
    internal UiText? _textallaudios;
    internal UiText? _textmusicLvl;
    internal UiText? _textsfxLvl;
    internal AudioMixer? _audiomixer;

    /// <summary>The mixer's exposed names of the master, music and effects levels.</summary>
    internal string allsounds = "";
    internal string musiclvl = "";
    internal string sfxLvl = "";

    protected override void OnEnabled()
    {
        ShowMixerLevel(allsounds, _textallaudios);
        ShowMixerLevel(musiclvl, _textmusicLvl);
        ShowMixerLevel(sfxLvl, _textsfxLvl);
        if (_allaudioslider is not null)
        {
            _allaudioslider.ValueChanged += AllSoundSliderValueChange;
        }

        if (_musicLvl is not null)
        {
            _musicLvl.ValueChanged += MusicSliderValueChange;
        }

        if (_sfxLvl is not null)
        {
            _sfxLvl.ValueChanged += SfxSliderValueChange;
        }
    }

    protected override void OnDisabled()
    {
        if (_allaudioslider is not null)
        {
            _allaudioslider.ValueChanged -= AllSoundSliderValueChange;
        }

        if (_musicLvl is not null)
        {
            _musicLvl.ValueChanged -= MusicSliderValueChange;
        }

        if (_sfxLvl is not null)
        {
            _sfxLvl.ValueChanged -= SfxSliderValueChange;
        }
    }

    private void AllSoundSliderValueChange(float value) => SetLevel(allsounds, _textallaudios, value);

    private void MusicSliderValueChange(float value) => SetLevel(musiclvl, _textmusicLvl, value);

    private void SfxSliderValueChange(float value) => SetLevel(sfxLvl, _textsfxLvl, value);

    /// <summary>The shown level of a decibel value.</summary>
    private static float NormValue(float value) => value + 80f;

    private void ShowMixerLevel(string parameter, UiText? label)
    {
        // A name the mixer does not expose reads as 0 dB, so its label shows 80.
        var decibels = 0f;
        _audiomixer?.TryGetLevel(parameter, out decibels);
        Show(label, decibels);
    }

    private void SetLevel(string parameter, UiText? label, float value)
    {
        _audiomixer?.SetLevel(parameter, value);
        Show(label, value);
    }

    private static void Show(UiText? label, float decibels)
    {
        if (label is not null)
        {
            label.Text = NormValue(decibels).ToString("F0", CultureInfo.InvariantCulture);
        }
    }
}
