using Glimmerdale.Engine;
using Glimmerdale.Game.Core;
using Glimmerdale.Game.Shop.Ads;
using Ornica.Meta.ScriptableObjects.GameCurrensy;
using Ornica.ScriptableObjects.Wallet;
using Ornica.Services.Data;

namespace Ornica.Match3;

/// <summary>
/// Carries the player's choice from the lobby into the level scene: the level to play, the start bonuses picked for
/// it, and the power-up items whose ids and prices the level reports when they are used.
/// </summary>
public sealed class PlayerStats
{
    public const string ResourcePath = "ScriptableObjects/PlayerStats";

    public Level? LevelToPlay { get; set; }

    public Level? PreviousSessionLevel { get; set; }

    public Lifes? Lifes { get; set; }

    public ADSShowingData? AdsData { get; set; }

    public FBUserData? FBData { get; set; }

    public BoosterItem Boomerangs { get; set; } = new(BoostersType.Marker, 0, 0);

    public BoosterItem HoopNets { get; set; } = new(BoostersType.Safe, 0, 0);

    public Spears Spears { get; set; } = new();

    public BoosterItem Umbrellas { get; set; } = new(BoostersType.Stick, 0, 0);

    public Pointers Pointers { get; set; } = new();

    public BoosterItem BonusBombs { get; set; } = new(BoostersType.TwoDynamites, 0, 0);

    public BoosterItem BonusRockets { get; set; } = new(BoostersType.TwoRockets, 0, 0);

    public BoosterItem BonusMagicBall { get; set; } = new(BoostersType.Joker, 0, 0);

    public BonusLifes BonusLifes { get; set; } = new();

    public BonusMoves BonusMoves { get; set; } = new();

    public DesignerID? DesignerId { get; set; }

    public DateTime FirstVisitDate { get; set; }

    public DateTime LastVisitDate { get; set; }

    public float TimeToRestoreLifeInSeconds { get; set; }

    public float LevelWinRate { get; set; }

    public float AverageWinRate { get; set; }

    public bool IsHandicapeEnabled { get; set; }

    /// <summary>The one shared record at its resource path, kept for the whole run.</summary>
    public static PlayerStats Shared => Resources.Load<PlayerStats>(ResourcePath) ?? throw new InvalidOperationException("The player stats record is not installed");

    public void SetLevel(Level level) => LevelToPlay = level;

    /// <summary>The price of one of a lobby booster's kind; 0 for a kind with no item here.</summary>
    public int GetBoosterCost(BoostersType type) => type switch
    {
        BoostersType.TwoDynamites => BonusBombs.Cost,
        BoostersType.TwoRockets => BonusRockets.Cost,
        BoostersType.Joker => BonusMagicBall.Cost,
        BoostersType.Stick => Spears.Cost,
        BoostersType.Safe => HoopNets.Cost,
        BoostersType.Glove => Pointers.Cost,
        BoostersType.Marker => Boomerangs.Cost,
        _ => 0,
    };

    /// <summary>The worth of the boosters held here; pointers and umbrellas are not counted.</summary>
    public int GetAllBoostersAmount() =>
        BonusBombs.GetBoostersAmount() + BonusMagicBall.GetBoostersAmount() + BonusRockets.GetBoostersAmount()
        + Boomerangs.GetBoostersAmount() + Spears.GetBoostersAmount() + HoopNets.GetBoostersAmount();
}
