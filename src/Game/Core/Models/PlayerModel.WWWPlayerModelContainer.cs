/*
 * Carries a save between the model and its JSON text as one flat object of public fields.
 * GetWWWData fills it for ToJson; FromJson parses a text into it and hands it to SetWWWData, which
 * copies the plain values first and then builds the wallet maps, timers and lives controllers. It
 * checks nothing itself: limits and replacements for null are applied on the way into the model.
 */
using Ornica.Models.Data;
using Ornica.ScriptableObjects.Wallet;

namespace Ornica.Models;

public partial class PlayerModel
{
    /// <summary>
    /// The save form of the player model: the local file, the cloud copy and the HTTP API's value are this
    /// record's JSON. Files written by earlier runs must keep loading, so names, order and types are fixed.
    /// </summary>
    public class WWWPlayerModelContainer
    {
        public static readonly string ENDPOINTS = "PlayerModel";

        public DateTime LastPurchaseDate;
        public DateTime LastShopPurchaseDate;
        public DailyRewardData? DailyRewardData;
        public PartyForThreeData? PartyForThreeData;
        public BundlePackData? BundlePackData;
        public string? FacebookId;
        public string? Name;
        public List<PaintLocation>? PaintLocations;
        public int AvatarIndexCurrent = -1;
        public AssistantType assistantType;
        public bool IsFirstTimeGame;
        public bool IsEverFBLogin;
        public bool IsIntroSeen;
        public bool IsReturningPlayer;
        public int VideoIdx;
        public int AmountMoney;
        public int AmountCoins;
        /// <summary>
        /// Holds two model fields as one sum: amountChips 2000 and ingameChips 500 are saved as
        /// 2500, and loading puts the whole 2500 into amountChips.
        /// </summary>
        public int AmountChips;
        /// <summary>
        /// Starts at the same 20 as the model's StartingPalette, so a container nobody has filled
        /// agrees with a new player.
        /// </summary>
        public int AmountPalette = 20;
        public int TotalBalance;
        public int AmountGloves;
        public int AmountSticks;
        public int AmountMarkers;
        public int AmountSafes;
        public int AmountTwoRockets;
        public int AmountTwoDynamites;
        public int AmountJokers;
        /// <summary>
        /// Loading turns any value below 2 into 1, so the 0 of an unfilled container becomes level
        /// 1. Tier is treated the same way.
        /// </summary>
        public int Level;
        public SplitTestGroupType TestGroupType;
        public int LevelSpecialOfferCounter;
        public int LevelBooster;
        public int lives;
        public int ExtraLives;
        /// <summary>
        /// Passes through Timer.SavedToLocalTicks on loading, as the event countdown starts do;
        /// LivesInfiniteStartInTicks goes to Timer.FromSave unconverted.
        /// </summary>
        public long livesCountdownStartInTicks;
        public long LivesInfiniteStartInTicks;
        /// <summary>
        /// Loading casts this to int, so 90.7 seconds come back as 90.
        /// </summary>
        public double LivesInfiniteSeconds;
        public int Tier;
        public int Prestige;
        /// <summary>
        /// Null loads as an empty list, because the model's own field is not nullable.
        /// </summary>
        public List<LocationProgress>? LocationsProgress;
        public LocationType MaxLocationType;
        public List<string>? TutorialChains;
        public List<TimedRewardData>? timedRewardData;
        public DateTime StartingDate;
        public int BiggestWin;
        public int GamesPlayed;
        public int CurrentGame;
        public int CurrentGameMinBet;
        public int CurrentGameMaxBet;
        public int CurrentLocation;
        public DateTime SaveTime;
        public bool PrivacyAccepted;
        public float PaymentsAmount;
        public bool GameRated;
        public bool MarkTessaEventEnabled;
        public int MarkTessaEventMaxCompletedLocationType = -1;
        public int MarkTessaEventAmountVoucher;
        public List<LocationProgress>? MarkTessaEventProgress;
        public long MarkTessaEventCountdownStartInTicks;
        public int MarkTessaEventLives;
        public long MarkTessaEventLivesCountdownStartInTicks;
        public bool ChristmasEventEnable;
        public int ChristmasEventLives;
        public bool IsChristmasActivated;
        public bool IsChristmasLocationCompleted;
        public bool IsChristmasEventRewarded;
        public int ChristmasEventAmountVoucher;
        public long ChristmasEventLivesCountdownStartInTicks;
        public List<LocationProgress>? ChristmasEventProgress;
        public bool IsTessasDayEventRewarded;
        public bool IsTessasDayLocationCompleted;
        public List<string>? LocationsCompletionOrder;
        public List<BoostersType>? UnlockedBoosters;
        public PlayerPurchase PlayerPurchaseInfo;
        public bool QuickHelpUsed;
    }
}
