using Glimmerdale.Engine;
using Glimmerdale.Engine.Input;

namespace Glimmerdale.Game.Core;

/// <summary>The island's lives: adds and spends them with the right bookkeeping, starts infinite lives and saves after every change.</summary>
/// <remarks>
/// Levels spend the player model's lives and the lobby shows them, so once a model is bound the manager counts,
/// spends and adds those too: the island counter then shows the life a lost level took. Before that, the island
/// record's own count serves.
/// </remarks>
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
        get => _lifes ??= Container.Need<IIslandRecords>().Lifes ?? new Lifes();
        set => _lifes = value;
    }

    // The player model's lives in force (the main ones, or those of a running event), when a model is bound.
    private static Ornica.Common.LivesController? PlayerLives => Ornica.Models.PlayerModel.Instance?.LivesController;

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
        if (Container.Need<IIslandRecords>().Player is not { } player || player.InfinityLifeTimer == Lifes.InfinityTimer)
        {
            return;
        }

        player.InfinityLifeTimer = Lifes.InfinityTimer;
        DataManager.SavePlayerData(player);
    }

    public void SetFirstDailyBonusPresentTime() => SetInfinityLifeTimer(FIRST_DAILY_LIFE_TIME);

    public void SetEndlessLifes() => SetInfinityLifeTimer(IAP_TIME);

    /// <summary>Infinite lives for the minutes given: the player model's, when one is bound, and the island record's, whose events the counter follows.</summary>
    public void SetInfinityLifeTimer(int minutes)
    {
        PlayerLives?.AddLives(Ornica.ScriptableObjects.Wallet.LivesType.Infinite, minutes);
        Lifes.SetInfinityLifeTimer(minutes);
    }

    public void UpdateLifesPanel() => OnOneLifesAdded();

    public string GetTimerValue()
    {
        // The record's own reading also raises the events the counter follows as infinite lives end.
        var recordText = Lifes.UpdateTimer();
        if (PlayerLives is not { } lives)
        {
            return recordText;
        }

        if (Ornica.Models.PlayerModel.Instance?.LivesInfiniteTimer?.IsTimerRunning(out var infinite) == true)
        {
            return Lifes.CountdownText(infinite);
        }

        return lives.IsTimerRunning(out var next) ? Lifes.NextLifeText((long)Math.Ceiling(next.TotalSeconds)) : Lifes.GetAllLivesText();
    }

    public string GetLifeCountValue() =>
        IsLifeInfinity() ? string.Empty : LifeCount.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Whether infinite lives run: the player model's, once one is bound, else the island record's.</summary>
    public bool IsLifeInfinity() => PlayerLives is null
        ? Lifes.isLifeInfinity
        : Ornica.Models.PlayerModel.Instance?.LivesInfiniteTimer?.IsTimerRunning(out _) == true;

    /// <summary>The lives the player has: the player model's, once one is bound, else the island record's.</summary>
    public int LifeCount => PlayerLives?.LivesCount ?? Lifes.LifeCount;

    private int MaxLifes => PlayerLives?.MaxLives ?? Lifes.GetMaxLifes();

    // The one store of the count: the player model's lives (which save the model), else the island record.
    private void SetLifeCount(int count)
    {
        if (PlayerLives is { } lives)
        {
            lives.LivesCount = count;
            return;
        }

        Lifes.LifeCount = count;
    }

    public void AddLife(int count)
    {
        var max = MaxLifes;
        if (LifeCount < max)
        {
            SetLifeCount(Math.Min(LifeCount + count, max));
        }

        Lifes.AddLife(count);
        OnLifesCountChanged();
        SaveLifes();
    }

    public void AddLife(int count, out int countAdded)
    {
        var max = MaxLifes;
        var had = LifeCount;
        var room = had < max ? max - had : 0;
        countAdded = Math.Min(count, room);
        if (had < max)
        {
            SetLifeCount(had + countAdded);
        }

        Lifes.AddLife(count);
        if (count == 1 && LifeCount == 1)
        {
            OnOneLifesAdded();
        }

        OnLifesCountChanged();
        SaveLifes();
    }

    /// <summary>Spends lives; nothing at all happens while infinite lives run.</summary>
    public void SpendLife(int count)
    {
        if (IsLifeInfinity())
        {
            return;
        }

        SetLifeCount(Math.Max(0, LifeCount - count));
        Lifes.SpendLife(count);
        OnLifesCountChanged();
        SaveLifes();
    }

    /// <summary>Saves the island record, its count following the one store.</summary>
    public void SaveLifes()
    {
        FollowPlayerLives(Lifes);
        DataManager.SavePlayerLifes(Lifes);
        Container.Need<ILifeServer>().SendCount(Lifes.LifeCount);
    }

    /// <summary>Before an island record is saved: its count becomes the player model's (lives above its maximum left out), so its file tells the truth.</summary>
    public static void FollowPlayerLives(Lifes record)
    {
        if (PlayerLives is { } lives)
        {
            record.LifeCount = Math.Min(lives.LivesCount, record.GetMaxLifes());
        }
    }

    public bool HasNoLifes() => LifeCount == 0;

    public bool HasMaxLifes() => PlayerLives is { } lives ? lives.LivesCount >= lives.MaxLives : Lifes.isAllLife();

    private void LifeAdded()
    {
        OnLifesCountChanged();
        OnOneLifesAdded();
    }
}
