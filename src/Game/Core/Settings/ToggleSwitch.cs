/*
 * Binds a toggle to one stored setting. The base class loads the value into the toggle on enabling
 * and listens for changes until it is disabled; subclasses supply only Read and Write, which go to
 * the shared settings instances.
 */
using Glimmerdale.Engine;
using Glimmerdale.Engine.UI;

namespace Ornica.Core.Settings;

/// <summary>A toggle that shows one switch of the settings and writes it back.</summary>
public abstract class ToggleSwitch : Component
{
    private Toggle? m_toggle;

    /// <summary>
    /// Looked up on first use and then kept; a failed lookup is tried again next time.
    /// </summary>
    protected Toggle? Toggle => m_toggle ??= GetComponent<Toggle>();

    public override void OnEnabled()
    {
        if (Toggle is not { } toggle)
        {
            return;
        }

        // The value is set silently and before the listener is added, so showing a setting does
        // not write it back.
        toggle.SetIsOnWithoutNotify(Read());
        toggle.OnValueChanged.AddListener(Write);
    }

    public override void OnDisabled() => Toggle?.OnValueChanged.RemoveListener(Write);

    protected abstract bool Read();

    protected abstract void Write(bool value);
}

/// <summary>
/// The new value is only stored; listeners of the lighting event hear of it when
/// GraphicsSettings.Apply runs.
/// </summary>
public sealed class SwitchAdvancedLighting : ToggleSwitch
{
    protected override bool Read() => GraphicsSettings.GetInstance().AdvancedLighting;

    protected override void Write(bool value) => GraphicsSettings.GetInstance().WriteAdvancedLighting(value);
}

/// <summary>
/// Only stores the choice, which GraphicsSettings.Apply does not announce.
/// </summary>
public sealed class SwitchMotionBlur : ToggleSwitch
{
    protected override bool Read() => GraphicsSettings.GetInstance().MotionBlur;

    protected override void Write(bool value) => GraphicsSettings.GetInstance().WriteMotionBlur(value);
}

public sealed class SwitchReverseCameraX : ToggleSwitch
{
    protected override bool Read() => ApplicationSettings.GetInstance().GetReverseCameraX();

    protected override void Write(bool value) => ApplicationSettings.GetInstance().SetReverseCameraX(value);
}

public sealed class SwitchReverseCameraY : ToggleSwitch
{
    protected override bool Read() => ApplicationSettings.GetInstance().GetReverseCameraY();

    protected override void Write(bool value) => ApplicationSettings.GetInstance().SetReverseCameraY(value);
}

/// <summary>A vertical-sync toggle that shows and changes nothing.</summary>
public sealed class SwitchVSync : Component;
