using Ornica.Match3.UI;

namespace Ornica.Match3;

public sealed partial class LevelProgressDirector
{
    /// <summary>What a win pays, as the win panel shows it.</summary>
    public sealed class LevelRewards : GenericDataContainer
    {
        public int RewardCoins;
        public int RewardMoney;
        public int RewardVouchers;
        public int RewardPalettes;
        public int RewardChristmasVouchers;

        /// <summary>The crowns this attempt's score reached, shown on the win panel.</summary>
        public int RewardCrowns;
    }
}
