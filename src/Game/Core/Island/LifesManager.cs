using Glimmerdale.Engine;
using Glimmerdale.Engine.Input;

namespace Glimmerdale.Game.Core;

/// <summary>The island's lives: adds and spends them with the right bookkeeping, starts infinite lives and saves after every change.</summary>
public partial class LifesManager : Component
{
    public const int FIRST_DAILY_LIFE_TIME = 30;
    public const int IAP_TIME = 180;

    private static LifesManager? _instance;
    private Lifes? _lifes;
    private bool _listening;

    static LifesManager() => StaticState.Register(() => _instance = null);

    /// <summary>The manager of the run: the one in the scenes, else a new one that outlives scene loads.</summary>
    public static LifesManager Instance
    {
        get
        {
            if (_instance is { IsAlive: true })
            {
                return _instance;
            }

            _instance = Node.FindObjectOfType<LifesManager>(includeInactive: true);
            if (_instance is null)
            {
                var node = new Node(nameof(LifesManager));
                node.DontDestroyOnSceneLoad();
                _instance = node.AddComponent<LifesManager>();
            }

            return _instance;
        }
    }

    public event Action OnLifesCountChanged = () => { };

    public event Action OnOneLifesAdded = () => { };

    /// <summary>Set when enabled, for the language switch to call.</summary>
    public Action? OnChangeLanguage;

    /// <summary>The lives record: the one set on the manager, else the shared island record.</summary>
    public Lifes Lifes
    {
        get => _lifes ??= SharedLifes();
        set => _lifes = value;
    }

    /// <summary>Where the shared record comes from when none is set.</summary>
    public static Func<Lifes> SharedLifes { get; set; } = () => new Lifes();

    /// <summary>The island player record that keeps the end of infinite lives.</summary>
    public static Func<PlayerData?> PlayerRecord { get; set; } = () => null;

    /// <summary>Hands the life count to the server companion, when there is one.</summary>
    public static Action<int>? SendLifeCountOnServer { get; set; }

    public override void OnStart() => Begin();

    public override void OnEnabled() => Enable();

    public override void OnDisabled() => Disable();

    /// <summary>The developer keys: Space spends a life, Backspace gives one.</summary>
    public override void OnUpdate()
    {
        if (Keyboard.WasReleased(Key.Space))
        {
            SpendLife(1);
        }

        if (Keyboard.WasReleased(Key.Backspace))
        {
            AddLife(1);
        }
    }

    /// <summary>Loads the lives file into the record.</summary>
    public void Begin()
    {
        UpdateLocalization();
        DataManager.LoadPlayerLifes(Lifes);
        if (Track.TrackerScript.IsPresentOnScene)
        {
            Lifes.InitFbController(Track.TrackerScript.Instance.FBController);
        }
    }

    /// <summary>Cuts a count above the maximum and listens to the record.</summary>
    public void Enable()
    {
        if (Lifes.LifeCount > Lifes.GetMaxLifes())
        {
            Lifes.LifeCount = Lifes.GetMaxLifes();
            Log.Error("You're cheater. Stop it please!");
        }

        if (!_listening)
        {
            Lifes.OnLifeAdded += LifeAdded;
            Lifes.OnSetInfinityLife += StartInfinityTimer;
            Lifes.OnSetLifeTimer += StrtLifeTimer;
            Localization.LanguageChanged += LanguageChanged;
            _listening = true;
        }

        OnChangeLanguage = UpdateLocalization;
    }

    public void Disable()
    {
        if (!_listening)
        {
            return;
        }

        Lifes.OnLifeAdded -= LifeAdded;
        Lifes.OnSetInfinityLife -= StartInfinityTimer;
        Lifes.OnSetLifeTimer -= StrtLifeTimer;
        Localization.LanguageChanged -= LanguageChanged;
        _listening = false;
    }

    // The language switch: the counter's unit words are read once, so they are read again in the new language.
    private void LanguageChanged() => OnChangeLanguage?.Invoke();

    public void UpdateLocalization() => Lifes.UpdateDataLocalization();

    public void InitInfinityTimerValue(DateTime value) => Lifes.InitInfinityTimer(value);

    public void LastLocalDailyBonusData(DateTime value)
    {
    }

    public void StartInfinityTimer() => SaveTimer();

    public void StrtLifeTimer() => SaveTimer();

    /// <summary>Keeps the end of infinite lives in the player record; the file is written only when it changed.</summary>
    public void SaveTimer()
    {
        if (PlayerRecord() is not { } player || player.InfinityLifeTimer == Lifes.InfinityTimer)
        {
            return;
        }

        player.InfinityLifeTimer = Lifes.InfinityTimer;
        DataManager.SavePlayerData(player);
    }

    public void SetFirstDailyBonusPresentTime() => Lifes.SetInfinityLifeTimer(FIRST_DAILY_LIFE_TIME);

    public void SetEndlessLifes() => Lifes.SetInfinityLifeTimer(IAP_TIME);

    public void SetInfinityLifeTimer(int minutes) => Lifes.SetInfinityLifeTimer(minutes);

    public void UpdateLifesPanel() => OnOneLifesAdded();

    public string GetTimerValue() => Lifes.UpdateTimer();

    public string GetLifeCountValue() =>
        Lifes.isLifeInfinity ? string.Empty : Lifes.LifeCount.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public void AddLife(int count)
    {
        var max = Lifes.GetMaxLifes();
        if (Lifes.LifeCount < max)
        {
            Lifes.LifeCount = Math.Min(Lifes.LifeCount + count, max);
        }

        Lifes.AddLife(count);
        OnLifesCountChanged();
        SaveLifes();
    }

    public void AddLife(int count, out int countAdded)
    {
        var max = Lifes.GetMaxLifes();
        var room = Lifes.LifeCount < max ? max - Lifes.LifeCount : 0;
        countAdded = Math.Min(count, room);
        Lifes.LifeCount = Lifes.LifeCount < max ? Lifes.LifeCount + countAdded : max;
        Lifes.AddLife(count);
        if (count == 1 && Lifes.LifeCount == 1)
        {
            OnOneLifesAdded();
        }

        OnLifesCountChanged();
        SaveLifes();
    }

    /// <summary>Spends lives; nothing at all happens while infinite lives run.</summary>
    public void SpendLife(int count)
    {
        if (Lifes.isLifeInfinity)
        {
            return;
        }

        Lifes.LifeCount = Math.Max(0, Lifes.LifeCount - count);
        Lifes.SpendLife(count);
        OnLifesCountChanged();
        SaveLifes();
    }

    public void SaveLifes()
    {
        DataManager.SavePlayerLifes(Lifes);
        SendLifeCountOnServer?.Invoke(Lifes.LifeCount);
    }

    public bool HasNoLifes() => Lifes.LifeCount == 0;

    public bool HasMaxLifes() => Lifes.isAllLife();

    private void LifeAdded()
    {
        OnLifesCountChanged();
        OnOneLifesAdded();
    }
}
