using Glimmerdale.Engine.Drawing;
using Glimmerdale.Game.Core;
using Glimmerdale.Game.UI.Framework;

namespace Glimmerdale.Game.UI.Settings;

/// <summary>The island hub's older settings window; its flags table is authored with its template.</summary>
public partial class SettingsUIController : BaseUIController
{
    public LanguagesImagesDictionary m_flagsSpritesDict = [];

    /// <summary>A flag picture per language.</summary>
    public class LanguagesImagesDictionary : SerializableDictionary<Languages, Sprite?>;
}
