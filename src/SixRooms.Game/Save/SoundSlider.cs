using SixRooms.Game.Core;
using SixRooms.Platform.Scene;
using SixRooms.Platform.Ui;

namespace SixRooms.Game.Save;

/// <summary>
/// The volume slider: every move sets the master volume at once; the value is stored only when the slider is
/// put away (hidden, or its scene ends).
/// </summary>
public sealed class SoundSlider : Component
{
    private Slider m_Slider = null!;
    private Action<float>? _onValueChanged;

    public override void OnCreated()
    {
        m_Slider = Owner.GetComponent<Slider>()!;
        m_Slider.Value = Services.Audio.MasterVolume;
    }

    /// <summary>
    /// Moves the slider to the current volume, then listens. The same handler is attached on every showing and
    /// never taken off; it only sets the volume to the slider's value, so running it more than once is harmless.
    /// </summary>
    public override void OnBecameActive()
    {
        m_Slider.Value = Services.Audio.MasterVolume;
        _onValueChanged ??= ValueChangeCheck;
        m_Slider.ValueChanged += _onValueChanged;
    }

    public override void OnBecameInactive()
    {
        Services.Store.SetFloat(SaveKeys.SoundVolume, Services.Audio.MasterVolume);
        StoreFlush.FlushOrReport(this, "storing the volume");
    }

    private void ValueChangeCheck(float v) => Services.Audio.MasterVolume = v;
}
