using Glimmerdale.Engine.Drawing;
using Glimmerdale.Game.Core;
using Glimmerdale.Game.UI;

namespace Ornica.UI;

/// <summary>The dialog characters' pictures, by name.</summary>
public sealed class BirdsIconsDictionary : SerializableDictionary<CharacterNameType, Sprite?>;
