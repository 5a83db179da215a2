/*
 * Lets a settings screen step through fixed choices, shown on a label. A subclass lists its states
 * through Add in InitDictonary, reads the setting in CurrentValue and stores a choice in Write;
 * the base class keeps the position and wraps it at both ends. Creation fills the list, each
 * enabling finds the position again from the setting, and Left or Right moves it, writes the new
 * state and redraws the label. SwichSlider only passes button clicks on as events, for listeners
 * to act on.
 */
using Glimmerdale.Engine;
using Glimmerdale.Engine.Text;
using Glimmerdale.Engine.UI;
using Ornica.Core.Localization;

namespace Ornica.Core.Settings;

/// <summary>A label stepped left and right through a fixed list of states, each writing a pending setting.</summary>
public abstract class CycleSwitch<TKey> : Component
    where TKey : notnull
{
    protected Label? m_label;
    protected Dictionary<TKey, string> m_states = [];
    /// <summary>
    /// The states in stepping order, which m_currState indexes; m_states only maps a state to its
    /// label.
    /// </summary>
    protected List<TKey> m_keys = [];
    protected int m_currState;
    protected int m_stateCount;

    /// <summary>The number of states, under the name some switches know it by.</summary>
    protected int m_statesCount => m_stateCount;

    /// <summary>
    /// The list must be filled before it is counted, because wrapping uses this count and not the
    /// list's later length.
    /// </summary>
    public override void OnCreated()
    {
        InitDictonary();
        m_label = GetComponent<Label>();
        m_stateCount = m_keys.Count;
    }

    /// <summary>
    /// Reads the setting again each time, so a change made elsewhere while the switch was disabled
    /// is picked up.
    /// </summary>
    public override void OnEnabled()
    {
        m_currState = WhatCurrentState();
        SetLabelText();
    }

    public void Left()
    {
        m_currState--;
        CreateState();
    }

    public void Right()
    {
        m_currState++;
        CreateState();
    }

    /// <summary>The state shown now.</summary>
    public TKey CurrentKey => m_keys[m_currState];

    protected abstract void InitDictonary();

    protected abstract TKey CurrentValue();

    protected abstract void Write(TKey key);

    /// <summary>
    /// Override it where the value read back is not fully equal to the listed state.
    /// </summary>
    protected virtual bool Matches(TKey key, TKey current) => EqualityComparer<TKey>.Default.Equals(key, current);

    /// <summary>The last state that matches the setting, or the first when none does.</summary>
    protected int WhatCurrentState()
    {
        var current = CurrentValue();
        var found = 0;
        for (var i = 0; i < m_keys.Count; i++)
        {
            if (Matches(m_keys[i], current))
            {
                found = i;
            }
        }

        return found;
    }

    /// <summary>
    /// Asked again at every redraw, so an override can return text that changes over time.
    /// </summary>
    protected virtual string LabelFor(TKey key) => m_states[key];

    protected void SetLabelText()
    {
        if (m_label is not null && m_keys.Count > 0)
        {
            m_label.Text = LabelFor(m_keys[m_currState]);
        }
    }

    /// <summary>
    /// Add each key once: a repeated key replaces the label but takes a second place in the
    /// stepping order.
    /// </summary>
    protected void Add(TKey key, string label)
    {
        m_states[key] = label;
        m_keys.Add(key);
    }

    /// <summary>
    /// Brings the position back into range before it is used as an index. With three states, Right
    /// from 2 gives 3 and then 0, and Left from 0 gives -1 and then 2. Only one step past either
    /// end is handled, so callers must move by one.
    /// </summary>
    private void CreateState()
    {
        if (m_stateCount == 0)
        {
            return;
        }

        if (m_currState == m_stateCount)
        {
            m_currState = 0;
        }
        else if (m_currState == -1)
        {
            m_currState = m_stateCount - 1;
        }

        Write(m_keys[m_currState]);
        SetLabelText();
    }
}

/// <summary>
/// With two states, Left and Right both toggle the mode.
/// </summary>
public sealed class SwitchScreenMode : CycleSwitch<bool>
{
    protected override void InitDictonary()
    {
        Add(true, "Fullscreen");
        Add(false, "Windowed");
    }

    protected override bool CurrentValue() => GraphicsSettings.GetInstance().IsFullScreen;

    protected override void Write(bool key) => GraphicsSettings.GetInstance().WriteFullScreen(key);
}

/// <summary>
/// States follow the numeric order of the enum, and its member names are the labels, so renaming a
/// member changes the text on screen.
/// </summary>
public sealed class SwitchShadowsResolution : CycleSwitch<ShadowQuality>
{
    protected override void InitDictonary()
    {
        foreach (var quality in Enum.GetValues<ShadowQuality>())
        {
            Add(quality, quality.ToString());
        }
    }

    protected override ShadowQuality CurrentValue() => GraphicsSettings.GetInstance().CurrShadowResolution;

    protected override void Write(ShadowQuality key) => GraphicsSettings.GetInstance().WriteShadowResolution(key);
}

/// <summary>
/// States are matched by width alone, and the base search keeps the last match: if the list holds
/// 1920 x 1080 and later 1920 x 1200, a current width of 1920 selects the second.
/// </summary>
public sealed class SwitchResolution : CycleSwitch<ScreenResolution>
{
    protected override void InitDictonary()
    {
        foreach (var mode in GraphicsSettings.ScreenResolutions())
        {
            Add(mode, mode.width + " x " + mode.height);
        }
    }

    protected override ScreenResolution CurrentValue() => GraphicsSettings.GetInstance().CurrResolution;

    // The screen reports its mode without the refresh rate the list carries, so the width decides.
    protected override bool Matches(ScreenResolution key, ScreenResolution current) => key.width == current.width;

    protected override void Write(ScreenResolution key) => GraphicsSettings.GetInstance().WriteResolution(key);
}

public sealed class SwitchDifficulty : CycleSwitch<ApplicationSettings.DifficultyOption>
{
    /// <summary>
    /// This number and the next are passed to GetText, so the localization asset must keep these
    /// two texts at 19 and 20.
    /// </summary>
    private const int HardcoreLine = 19;
    private const int NormalLine = 20;

    public ScriptableLocalization? Localization;

    public override void OnEnabled()
    {
        // The base call sets the position first; after that a language change only needs
        // SetLabelText, which fetches the text again for the same state.
        base.OnEnabled();
        LanguageSettings.GetInstance().OnLanguageChanged += SetLabelText;
    }

    /// <summary>
    /// Pairs with the subscription in OnEnabled; without it, each enabling would add another call
    /// per language change.
    /// </summary>
    public override void OnDisabled() => LanguageSettings.GetInstance().OnLanguageChanged -= SetLabelText;

    protected override void InitDictonary()
    {
        foreach (var option in Enum.GetValues<ApplicationSettings.DifficultyOption>())
        {
            // Only the key and its order matter here, since LabelFor is overridden and does not
            // read this label.
            Add(option, option.ToString());
        }
    }

    /// <summary>
    /// Reads the stored preference, while Write sets the pending one, so a choice is read back here
    /// only after ApplicationSettings.Apply.
    /// </summary>
    protected override ApplicationSettings.DifficultyOption CurrentValue() => ApplicationSettings.GetInstance().GetDifficulty();

    protected override void Write(ApplicationSettings.DifficultyOption key) => ApplicationSettings.GetInstance().SetDifficulty(key);

    protected override string LabelFor(ApplicationSettings.DifficultyOption key) => key switch
    {
        ApplicationSettings.DifficultyOption.Hardcore => Localization?.GetText(HardcoreLine) ?? string.Empty,
        ApplicationSettings.DifficultyOption.Normal => Localization?.GetText(NormalLine) ?? string.Empty,
        _ => string.Empty,
    };
}

public sealed class SwitchLanguage : CycleSwitch<Languages>
{
    /// <summary>
    /// Each language is labelled in its own script, whatever language is active. A language missing
    /// from this list would be shown as English, the first state.
    /// </summary>
    protected override void InitDictonary()
    {
        Add(Languages.English, "English");
        Add(Languages.Russian, "Русский");
        Add(Languages.German, "Deutsch");
        Add(Languages.French, "Français");
        Add(Languages.Spanish, "Español");
        Add(Languages.Italian, "Italiano");
        Add(Languages.Chinese, "中文");
        Add(Languages.Japanese, "日本語");
    }

    protected override Languages CurrentValue() => LanguageSettings.GetInstance().GetLanguge();

    protected override void Write(Languages key) => LanguageSettings.GetInstance().SetLanguage(key);
}

/// <summary>The pair of arrow buttons that step a cycle switch.</summary>
public sealed class SwichSlider : Component
{
    public Label? Label;
    public UIEvent OnSwichLeft { get; } = new();
    public UIEvent OnSwichRight { get; } = new();
    private Button? ButtonLeft;
    private Button? ButtonRight;

    /// <summary>
    /// Finds the buttons by exact node name, inactive ones included. A button that is not found
    /// stays null and is skipped when listeners are added or removed.
    /// </summary>
    public override void OnCreated()
    {
        foreach (var button in GetComponentsInChildren<Button>(includeInactive: true))
        {
            if (button.Node.Name == "ButtonLeft")
            {
                ButtonLeft = button;
            }
            else if (button.Node.Name == "ButtonRight")
            {
                ButtonRight = button;
            }
        }
    }

    public override void OnEnabled()
    {
        ButtonLeft?.OnClick.AddListener(LeftSwich);
        ButtonRight?.OnClick.AddListener(RightSwich);
    }

    /// <summary>
    /// Removes what OnEnabled added, so that after a re-enable one click still raises its event
    /// once.
    /// </summary>
    public override void OnDisabled()
    {
        ButtonLeft?.OnClick.RemoveListener(LeftSwich);
        ButtonRight?.OnClick.RemoveListener(RightSwich);
    }

    public void LeftSwich() => OnSwichLeft.Invoke();

    public void RightSwich() => OnSwichRight.Invoke();
}
