using Glimmerdale.Engine;
using Ornica.Common;
using Ornica.Services;
using Timer = Ornica.Common.Timer;

namespace Ornica.Models;

/// <summary>Saving: the JSON text of the save form goes to the local file at once and to the game server behind it.</summary>
public partial class PlayerModel
{
    private SaveUploadQueue? _uploads;

    public string GetEndPoint() => WWWPlayerModelContainer.ENDPOINTS;

    public string ToJson() => ModelJson.ToJson(GetWWWData());

    /// <summary>Applies a saved text; an empty text changes nothing, and so does the text <c>null</c>.</summary>
    public void FromJson(string? text)
    {
        if (string.IsNullOrEmpty(text))
        {
            return;
        }

        // Parsing comes first, so a text that doesn't parse leaves the model as it was.
        var container = ModelJson.FromJson<WWWPlayerModelContainer>(text);
        if (container is not null)
        {
            SetWWWData(container);
        }
    }

    /// <summary>
    /// Writes the model to its local file and queues the same text for the game server. The callback hears
    /// <see cref="WrapperMessage.Success"/> once the local file is written, whatever the upload does, and
    /// <see cref="WrapperMessage.Error"/> when the file could not be written.
    /// </summary>
    public void Save(Action<WrapperMessage>? callback, bool newSaveTime)
    {
        if (newSaveTime)
        {
            SaveTime = Clock.Now;
        }

        var json = ToJson();
        if (_nakamaServer is { } cloud)
        {
            _uploads ??= new SaveUploadQueue(cloud.SavePlayerModel, "player model");
            _uploads.Enqueue(json);
        }

        var saved = LocalDataStoreService.SaveJsonData(LocalDataStoreService.GetPathForType(typeof(PlayerModel)), json);
        callback?.Invoke(saved ? WrapperMessage.Success : WrapperMessage.Error);
    }

    /// <summary>A cloud copy saved at that time is this model's to go over: the player chose over it, or it is the save loaded.</summary>
    public void SettleCloudCopy(DateTime shownSaveTime) => _nakamaServer?.SettleCloudCopy(shownSaveTime);

    /// <summary>Completes when every queued upload has been tried.</summary>
    public Task WhenUploadsIdle() => _uploads?.WhenIdle() ?? Task.CompletedTask;

    /// <summary>A new save form filled from the model; lists and records are shared, not copied.</summary>
    public WWWPlayerModelContainer GetWWWData()
    {
        MainLivesController.OnLivesSave(out var lives, out var extraLives, out var livesStart);
        LivesInfiniteTimer.OnSaveWithInterval(out var infiniteStart, out var infiniteSeconds);
        var eventTimerStart = MarkTessaEventTimer?.OnSave() ?? 0;
        MarkTessaEventLivesController.OnLivesSave(out var markTessaLives, out _, out var markTessaStart);
        ChristmasEventLivesController.OnLivesSave(out var christmasLives, out _, out var christmasStart);
#if DEBUG
        Prefs.SetInt("MarkTessaEventSecondsBeforeRestart", MarkTessaEventSecondsBeforeRestart);
        Prefs.SetInt("MarkTessaEventSecondsBeforeLocation", MarkTessaEventSecondsBeforeNext);
#endif

        return new WWWPlayerModelContainer
        {
            LastPurchaseDate = LastPurchaseDate,
            LastShopPurchaseDate = LastShopPurchaseDate,
            DailyRewardData = DailyRewardData,
            PartyForThreeData = PartyForThreeData,
            BundlePackData = BundlePackData,
            FacebookId = FacebookId,
            Name = name,
            PaintLocations = PaintLocation,
            AvatarIndexCurrent = avatarIndexCurrent,
            assistantType = assistantType,
            IsFirstTimeGame = isFirstTimeGame,
            IsEverFBLogin = isEverFBLogin,
            IsIntroSeen = IsIntroSeen,
            IsReturningPlayer = isReturningPlayer,
            VideoIdx = VideoIdx,
            AmountMoney = amountMoney,
            AmountCoins = amountCoins,
            AmountChips = amountChips + ingameChips,
            AmountPalette = AmountPalette,
            TotalBalance = totalBalanceChips,
            AmountGloves = amountGloves,
            AmountSticks = amountSticks,
            AmountMarkers = amountMarkers,
            AmountSafes = amountSafes,
            AmountTwoRockets = amountTwoRockets,
            AmountTwoDynamites = amountTwoDynamites,
            AmountJokers = amountJokers,
            Level = level,
            TestGroupType = UserGroupType,
            LevelSpecialOfferCounter = levelSpecialOfferCount,
            LevelBooster = levelBooster,
            lives = lives,
            ExtraLives = extraLives,
            livesCountdownStartInTicks = livesStart,
            LivesInfiniteStartInTicks = infiniteStart,
            LivesInfiniteSeconds = infiniteSeconds,
            Tier = tier,
            Prestige = prestige,
            LocationsProgress = LocationsProgress,
            MaxLocationType = maxLocationType,
            TutorialChains = TutorialChains,
            timedRewardData = timedRewardData,
            StartingDate = startingDate,
            BiggestWin = biggestWin,
            GamesPlayed = gamesPlayed,
            CurrentGameMinBet = currentGameMinBet,
            CurrentGameMaxBet = currentGameMaxBet,
            CurrentLocation = (int)CurrentLocationType,
            SaveTime = SaveTime,
            PrivacyAccepted = PrivacyAccepted,
            PaymentsAmount = PaymentsAmount,
            GameRated = GameRated,
            MarkTessaEventEnabled = MarkTessaEventEnabled,
            MarkTessaEventMaxCompletedLocationType = (int)MarkTessaEventMaxCompletedLocationType,
            MarkTessaEventAmountVoucher = MarkTessaEventAmountVoucher,
            MarkTessaEventProgress = MarkTessaEventProgress,
            MarkTessaEventCountdownStartInTicks = eventTimerStart,
            MarkTessaEventLives = markTessaLives,
            MarkTessaEventLivesCountdownStartInTicks = markTessaStart,
            ChristmasEventEnable = ChristmasEventEnable,
            ChristmasEventLives = christmasLives,
            IsChristmasActivated = IsChristmasActivated,
            IsChristmasLocationCompleted = IsChristmasLocationCompleted,
            IsChristmasEventRewarded = IsChristmasEventRewarded,
            ChristmasEventAmountVoucher = ChristmasEventAmountVoucher,
            ChristmasEventLivesCountdownStartInTicks = christmasStart,
            ChristmasEventProgress = ChristmasEventProgress,
            IsTessasDayEventRewarded = IsTessasDayEventRewarded,
            IsTessasDayLocationCompleted = IsTessasDayLocationCompleted,
            LocationsCompletionOrder = LocationsCompletionOrder,
            UnlockedBoosters = UnlockedBoosters,
            PlayerPurchaseInfo = PlayerPurchaseInfo,
            QuickHelpUsed = QuickHelpUsed,
        };
    }

    /// <summary>Applies a save form: plain members, then fresh lives controllers brought up to date by the clock.</summary>
    public void SetWWWData(WWWPlayerModelContainer data)
    {
        ArgumentNullException.ThrowIfNull(data);
        ApplyPlainMembers(data);

        ChristmasEventModelStaticData ??= DefaultModelData.MarkTessalData();
        MarkTessaEventModelStaticData ??= DefaultModelData.MarkTessalData();
        ModelStaticData ??= DefaultModelData.DefModelData();
        ChristmasEventLivesController = new LivesController(
            data.ChristmasEventLives, 0, Timer.SavedToLocalTicks(data.ChristmasEventLivesCountdownStartInTicks), DefaultModelData.MarkTessalData(), this);
        SetWalletInfo();
        InitLivesController(data.lives, data.ExtraLives, Timer.SavedToLocalTicks(data.livesCountdownStartInTicks));
        LivesInfiniteTimer = Timer.FromSave(data.LivesInfiniteStartInTicks, (int)data.LivesInfiniteSeconds, repeated: false);
        InitMarkTessaEventTimer(Timer.SavedToLocalTicks(data.MarkTessaEventCountdownStartInTicks));
        MarkTessaEventLivesController = new LivesController(
            data.MarkTessaEventLives, 0, Timer.SavedToLocalTicks(data.MarkTessaEventLivesCountdownStartInTicks), DefaultModelData.MarkTessalData(), this);
    }

    private void ApplyPlainMembers(WWWPlayerModelContainer data)
    {
        LastPurchaseDate = data.LastPurchaseDate;
        LastShopPurchaseDate = data.LastShopPurchaseDate;
        DailyRewardData = data.DailyRewardData;
        PartyForThreeData = data.PartyForThreeData;
        BundlePackData = data.BundlePackData;
        FacebookId = data.FacebookId;
        name = data.Name;
        PaintLocation = data.PaintLocations;
        avatarIndexCurrent = data.AvatarIndexCurrent;
        assistantType = data.assistantType;
        isFirstTimeGame = data.IsFirstTimeGame;
        isEverFBLogin = data.IsEverFBLogin;
        IsIntroSeen = data.IsIntroSeen;
        isReturningPlayer = data.IsReturningPlayer;
        VideoIdx = data.VideoIdx;
        amountMoney = data.AmountMoney;
        amountCoins = data.AmountCoins;
        amountChips = data.AmountChips;
        AmountPalette = data.AmountPalette;
        totalBalanceChips = data.TotalBalance;
        amountGloves = data.AmountGloves;
        amountSticks = data.AmountSticks;
        amountMarkers = data.AmountMarkers;
        amountSafes = data.AmountSafes;
        amountTwoRockets = data.AmountTwoRockets;
        amountTwoDynamites = data.AmountTwoDynamites;
        amountJokers = data.AmountJokers;
        level = data.Level < 2 ? 1 : data.Level;
        UserGroupType = data.TestGroupType;
        levelSpecialOfferCount = data.LevelSpecialOfferCounter;
        levelBooster = data.LevelBooster;
        tier = data.Tier < 2 ? 1 : data.Tier;
        prestige = Math.Max(0, data.Prestige);
        LocationsProgress = data.LocationsProgress ?? [];
        maxLocationType = data.MaxLocationType;
        TutorialChains = data.TutorialChains;
        timedRewardData = data.timedRewardData;
        startingDate = data.StartingDate;
        biggestWin = data.BiggestWin;
        gamesPlayed = data.GamesPlayed;
        currentGameMinBet = data.CurrentGameMinBet;
        currentGameMaxBet = data.CurrentGameMaxBet;
        CurrentLocationType = (LocationType)data.CurrentLocation;
        SaveTime = data.SaveTime;
        PrivacyAccepted = data.PrivacyAccepted;
        PaymentsAmount = data.PaymentsAmount;
        GameRated = data.GameRated;
        MarkTessaEventEnabled = data.MarkTessaEventEnabled;
        MarkTessaEventMaxCompletedLocationType = (MarkTessaEventLocationType)data.MarkTessaEventMaxCompletedLocationType;
        MarkTessaEventAmountVoucher = data.MarkTessaEventAmountVoucher;
        MarkTessaEventProgress = data.MarkTessaEventProgress ?? [];
        ChristmasEventEnable = data.ChristmasEventEnable;
        IsChristmasActivated = data.IsChristmasActivated;
        IsChristmasLocationCompleted = data.IsChristmasLocationCompleted;
        IsChristmasEventRewarded = data.IsChristmasEventRewarded;
        ChristmasEventAmountVoucher = data.ChristmasEventAmountVoucher;
        ChristmasEventProgress = data.ChristmasEventProgress ?? [];
        IsTessasDayEventRewarded = data.IsTessasDayEventRewarded;
        IsTessasDayLocationCompleted = data.IsTessasDayLocationCompleted;
        LocationsCompletionOrder = data.LocationsCompletionOrder ?? [];
        UnlockedBoosters = data.UnlockedBoosters ?? [];
        PlayerPurchaseInfo = data.PlayerPurchaseInfo;
        QuickHelpUsed = data.QuickHelpUsed;
    }
}
