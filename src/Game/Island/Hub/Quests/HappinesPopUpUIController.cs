using System.Globalization;
using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Text;
using Glimmerdale.Engine.UI;
using Glimmerdale.Game.UI.Framework;
using Ornica.Meta.ScriptableObjects.Locations;

namespace Glimmerdale.Game.Island.Hub;

/// <summary>
/// The small window that explains a location's happiness bar: below the maximum its name, the points towards the next
/// location and towards the maximum; at the maximum a short text that the happiness is complete. The two layouts differ
/// in the dialog's height and the window's height on the screen.
/// </summary>
public sealed class HappinesPopUpUIController : BaseUIController
{
    public const float BIGSIZE = 655;
    public const float BIGSIZE_Y = 718;
    public const float SMALLSIZE = 262;
    public const float BIGPOS = 100;
    public const float SMALLPOS = 111;
    public const string NEEDHAPPINES = Terms.UIMetaTexts.SCHASTE_ORNITARIJA;
    public const string FULLHAPPINES = Terms.UIMetaTexts.SCHASTE_ORNITARIJA_END;
    public const string PARROTS_TREE = Terms.LocName.PARROT_TREE;
    public const string WATERFALL = Terms.LocName.WATER_FALL;
    public const string HARBOR = Terms.LocName.RIVER_BAY;

    public LocalizedLabel? m_locationNameText;
    [OptionalPart]
    public Label? m_happinessText;
    public Label? m_nextLocationText;
    public LocalizedLabel? m_titleText;
    public Node? m_bigLayoutGo;
    public Node? m_smallLayoutGo;
    public RectTransform? m_dialogRect;

    private Dictionary<LocationType, string> m_locationNames = [];
    private Transform? m_ownTransform;

    public override void OnCreated()
    {
        base.OnCreated();
        m_locationNames = new()
        {
            [LocationType.ParrotsTree] = PARROTS_TREE,
            [LocationType.Waterfall] = WATERFALL,
            [LocationType.Harbor] = HARBOR,
        };
        m_happinessText ??= Node.GetComponent<Label>();
    }

    public void InitView(int happinesPoints, int currentHappinessPoints, int happinessPointsToOpenLocation, LocationType currentLocation)
    {
        var own = m_ownTransform ??= Transform;
        if (currentHappinessPoints < happinesPoints)
        {
            m_bigLayoutGo?.SetActive(true);
            m_locationNameText?.Term = m_locationNames.GetValueOrDefault(currentLocation, PARROTS_TREE);
            m_titleText?.Term = NEEDHAPPINES;
            m_nextLocationText?.Text = Fraction(currentHappinessPoints, happinessPointsToOpenLocation);
            m_happinessText?.Text = Fraction(currentHappinessPoints, happinesPoints);
            MoveTo(own, BIGPOS);
            m_dialogRect?.SizeDelta = new Vector2(BIGSIZE, BIGSIZE_Y);
            m_smallLayoutGo?.SetActive(false);
            return;
        }

        m_smallLayoutGo?.SetActive(true);
        m_titleText?.Term = FULLHAPPINES;
        MoveTo(own, SMALLPOS);
        if (m_dialogRect is { } dialog && dialog.SizeDelta.Y != SMALLSIZE)
        {
            dialog.SizeDelta = new Vector2(BIGSIZE, SMALLSIZE);
        }

        m_bigLayoutGo?.SetActive(false);
    }

    // The window's height is set in its parent's space, while its other two coordinates are taken from the world.
    private static void MoveTo(Transform own, float height)
    {
        if (own.LocalPosition.Y != height)
        {
            var world = own.Position;
            own.LocalPosition = new Vector3(world.X, height, world.Z);
        }
    }

    private static string Fraction(int value, int of) =>
        value.ToString(CultureInfo.InvariantCulture) + "/" + of.ToString(CultureInfo.InvariantCulture);
}
