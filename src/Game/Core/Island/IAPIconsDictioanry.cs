using Glimmerdale.Engine.Drawing;

namespace Glimmerdale.Game.Core;

/// <summary>The island shop's pack icons by pack kind.</summary>
public class IAPIconsDictioanry : SerializableDictionary<Ornica.Meta.ScriptableObjects.Wallet.IAPType, Sprite?>;
