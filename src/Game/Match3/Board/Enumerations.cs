/*
 * Fixes the numbers behind names that level data and board code share; nothing runs here, so the
 * rule to keep is that a member holds its number, since renumbering changes what stored values
 * mean.
 */
namespace Ornica.Common;

/// <summary>The shared vocabulary of the board: directions, colours, kinds and limits, stored as numbers in level data.</summary>
public static class Enumerations
{
    /// <summary>A cell direction, one bit per value; there is no 0, and NONE is the cell itself.</summary>
    [Flags]
    public enum eCellDirection
    {
        NONE = 1,
        LEFT = 2,
        RIGHT = 4,
        UP = 8,
        DOWN = 16,
        /// <summary>
        /// Diagonals have their own bits: UP | LEFT gives 10, not UP_LEFT's 32, so combining two
        /// sides never yields a diagonal.
        /// </summary>
        UP_LEFT = 32,
        UP_RIGHT = 64,
        DOWN_LEFT = 128,
        DOWN_RIGHT = 256,
    }

    public enum TileType
    {
        None = 0,
        Red = 1,
        Blue = 2,
        Green = 3,
        White = 4,
        Yellow = 5,
        Cyan = 6,
        Magenta = 7,
    }

    /// <summary>
    /// Numbering starts at 1, so a field left unset holds 0, which matches no member.
    /// </summary>
    public enum EntityType
    {
        Tile = 1,
        Booster = 2,
        Mechanic = 3,
        BoosterAny = 4,
        Gravity = 5,
    }

    public enum Limit
    {
        MOVES = 0,
        TIME = 1,
    }

    public enum LevelType
    {
        Normal = 0,
        Hard = 1,
        Quest = 2,
        Tutorial = 3,
    }

    /// <summary>
    /// Not interchangeable with LevelType by cast: 2 is VeryHard here but Quest there.
    /// </summary>
    public enum DifficultyType
    {
        Normal = 0,
        Hard = 1,
        VeryHard = 2,
    }

    public enum Orientation
    {
        NONE = 0,
        HORIZONTAL = 1,
        VERTICAL = 2,
    }

    public enum EditorLayer
    {
        Gravity = 0,
        PortalsSpawns = 1,
        Lower = 2,
        Middle = 3,
        Blocker = 4,
        Cameras = 5,
        Labels = 6,
        Background = 7,
        Tutorial = 8,
        Lowermost = 9,
    }

    public enum ScoreMatchType
    {
        None = 0,
        /// <summary>
        /// From Match3 to Match7 the value is the length minus two, as in 5 - 2 = 3; from 6 on that
        /// no longer holds.
        /// </summary>
        Match3 = 1,
        Match4 = 2,
        Match5 = 3,
        Match6 = 4,
        Match7 = 5,
        CheapBooster = 6,
        ExpensiveBooster = 7,
        CheapCombination = 8,
        MediumCombination = 9,
        ExpensiveCombination = 10,
        RocketBombCombination = 11,
        BoosterBomerang = 12,
        BoosterPointer = 13,
        BoosterSpear = 14,
        BoosterUmbrella = 15,
        BoosterHoop = 16,
    }

    /// <summary>
    /// With no empty member, an unset field reads as DoubleTap.
    /// </summary>
    public enum TutorialGesture
    {
        DoubleTap = 0,
        SwipeLeft = 1,
        SwipeRight = 2,
        SwipeUp = 3,
        SwipeDown = 4,
        SingleTap = 5,
    }

    public enum TutorialSpecialAction
    {
        None = 0,
        Objective = 1,
        Moves = 2,
        Boomerang = 3,
        Spear = 4,
        Hoop = 5,
        Pointer = 6,
        Joker = 7,
    }

    public enum ListElement
    {
        None = 0,
        Last = 1,
        First = 2,
    }
}
