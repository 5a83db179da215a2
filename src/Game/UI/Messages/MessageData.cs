using Glimmerdale.Game.Core;

namespace Ornica.UI
{
    /// <summary>What the older message window gives with its message.</summary>
    public enum RewardType
    {
        Life = 0,
        Coins = 1,
        NoReward = 2,
    }
}

namespace Glimmerdale.Game.UI
{
    /// <summary>The messages the older message window knows.</summary>
    public enum MessageType
    {
        ClaimLife = 0,
        ClaimHeart = 1,
    }

    /// <summary>One configured message: its text and signature (terms), and the reward it shows.</summary>
    public sealed class MessageData
    {
        public string Message = "";
        public string Sign = "";
        public Ornica.UI.RewardType RewardType = Ornica.UI.RewardType.NoReward;
        public int RewardCount;

        /// <summary>What the window's button does; set by whoever opens the window.</summary>
        [Newtonsoft.Json.JsonIgnore]
        public Action? OnClickAction;
    }

    /// <summary>The configured messages by type.</summary>
    public sealed class UIMessageDataDictionary : SerializableDictionary<MessageType, MessageData>;

    /// <summary>The catalogue of the older message window's messages.</summary>
    public sealed class InGameMessagesData
    {
        public const string ResourcePath = "GamePlaySO/Messages/InGameMessagesData";

        public UIMessageDataDictionary MessagesDataDict = new();
    }
}
