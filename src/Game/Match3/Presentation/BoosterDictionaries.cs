using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Ornica.ScriptableObjects.Wallet;

namespace Glimmerdale.Game.Core;

/// <summary>Where each power-up button of a level stands, by booster.</summary>
public class BoostersTransformsDictionary : SerializableDictionary<BoostersType, Transform?>;

/// <summary>A picture per booster.</summary>
public class BoostersSpriteDictionary : SerializableDictionary<BoostersType, Sprite?>;
