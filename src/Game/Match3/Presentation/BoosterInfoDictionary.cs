using Glimmerdale.Engine.Drawing;
using Glimmerdale.Game.Core;
using Ornica.ScriptableObjects.Wallet;

namespace Ornica.Match3.UI;

/// <summary>The level's picture of each booster kind, as its panels show them.</summary>
public class BoosterInfoDictionary : SerializableDictionary<BoostersType, Sprite?>;
