using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.UI;
using Glimmerdale.Game.Lobby;
using Glimmerdale.Game.UI.Framework;

namespace Glimmerdale.Game.Island;

/// <summary>
/// The earlier form of a location screen: each item drawn from its description file and its pictures, in the look that
/// was chosen for it, or its look before any choice. Pictures are kept by their bare names, so a location's picture names
/// are unique across its looks and glows.
/// </summary>
public sealed class LocationControllerView : AView
{
    public const string PATHTOLOCATIONDATA = "Locations/00{0}_Data/";
    public const string PATHTOLOCATIONIMAGE = "Locations/Location_00{0}/";
    public const string GLOW_FOLDER = "Glow/";

    /// <summary>The folder of the look before any choice; variant k's is k + 1.</summary>
    public const int DefaultFolder = 0;

    public EconomicsLobbyContainer? economicsLobbyContainer;
    public MetaScreenView? metaScreenView;
    public Node? selectPopupPanel;
    public int m_locationID;
    public List<string> objectNamesForLoad = [];
    public List<InteractiveObjectView> m_ojectsView = [];
    public List<InteractiveObject> m_ojectsData = [];
    public Dictionary<string, Sprite> m_spritesPool = [];
    public ScrollView? m_locationScrroll;
    public Dictionary<int, int> m_locationData = [];
    public List<int> m_purchasedItems = [];
    public List<Node> iconObjectButtons = [];

    public override void OnStart() => Load();

    /// <summary>Reads every item's description in order and shows the look before any choice of those that have one.</summary>
    public void Load()
    {
        m_spritesPool = [];
        m_locationData = [];
        m_ojectsData = [];
        for (var id = 0; id < objectNamesForLoad.Count; id++)
        {
            var path = string.Format(System.Globalization.CultureInfo.InvariantCulture, PATHTOLOCATIONDATA, m_locationID) + objectNamesForLoad[id];
            var text = Resources.Load<TextAsset>(path)?.Text ?? throw new InvalidDataException($"content/{path}.json is missing.");
            var item = PlainJson.FromJson<InteractiveObject>(text);
            m_ojectsData.Add(item);
            if (item.hasDefaultState)
            {
                ShowDefault(id);
            }
        }
    }

    public void SelectItem(int id, int variant)
    {
        m_locationData[id] = variant;
        SetupInteractiveObject(id, variant);
    }

    /// <summary>Shows the chosen look when there is one; otherwise hides the item, shows its look before a choice if it has one, and answers false.</summary>
    public bool CheckItem(int id)
    {
        if (CheckItemInData(id))
        {
            SetupInteractiveObjectFromData(id);
            return true;
        }

        m_ojectsView[id].DeActivateObject();
        if (CheckForDefaultState(id))
        {
            ShowDefault(id);
        }

        return false;
    }

    public bool CheckItemInData(int id) => m_locationData.ContainsKey(id);

    public bool CheckForDefaultState(int id) => m_ojectsData[id].hasDefaultState;

    public bool IsStateInMiddle(int id) => m_ojectsData[id].info.stateinmiddle;

    public void SetupInteractiveObject(int id, int variant) => Show(m_ojectsData[id].variants[variant], id, variant + 1, chosen: true);

    public void SetupInteractiveObjectFromData(int id) => SetupInteractiveObject(id, m_locationData[id]);

    public void SetupInteractiveGlowObject(int id, int variant) => ShowGlow(m_ojectsData[id].variantsGlow[variant], id, variant + 1);

    public void SetupInteractiveGlowObjectFromData(int id) => SetupInteractiveGlowObject(id, m_locationData[id]);

    public void SetupDefaultInteractiveGlowObject(int id)
    {
        if (m_ojectsData[id].defaultStateVariantGlow is { } glow)
        {
            ShowGlow(glow, id, DefaultFolder);
        }
    }

    public void DeactivateGlow(int id) => m_ojectsView[id].DeActivateGlow();

    /// <summary>The icon of every look in order: its own miniature, else its first picture.</summary>
    public List<Sprite?> GetSpriteIcons(int id) => Icons(m_ojectsData[id].variants, glow: false);

    public List<Sprite?> GetGlowIcon(int id) => Icons(m_ojectsData[id].variantsGlow, glow: true);

    public void BlockScrool(bool active)
    {
        if (m_locationScrroll is not null)
        {
            m_locationScrroll.Enabled = !active;
        }
    }

    /// <summary>The content path of a look's picture in its folder, under "Glow/" for a glow picture.</summary>
    public string PicturePath(int folder, string name, bool glow) =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, PATHTOLOCATIONIMAGE, m_locationID) + folder + "/" + (glow ? GLOW_FOLDER : "") + name;

    private void ShowDefault(int id)
    {
        if (m_ojectsData[id].defaultStateVariant is { } look)
        {
            Show(look, id, DefaultFolder, chosen: false);
        }
    }

    private void Show(InteractiveObjectInfo info, int id, int folder, bool chosen)
    {
        if (!chosen && info.interactiveObjects.Count == 0)
        {
            return;
        }

        var view = m_ojectsView[id];
        if ((chosen || info.variantPosition != Vector2.Zero) && view.Node.Transform is RectTransform rect)
        {
            rect.AnchoredPosition = info.variantPosition;
        }

        view.Node.SetActive(true);
        for (var k = 0; k < info.interactiveObjects.Count; k++)
        {
            var picture = info.interactiveObjects[k];
            view.ActivateObjects(Picture(folder, picture.interactiveObjectName, glow: false), k, picture.position, picture.size, chosen);
        }
    }

    private void ShowGlow(InteractiveObjectInfo info, int id, int folder)
    {
        var view = m_ojectsView[id];
        for (var k = 0; k < info.interactiveObjects.Count; k++)
        {
            var picture = info.interactiveObjects[k];
            view.ActivateGlowObjects(Picture(folder, picture.interactiveObjectName, glow: true), k, picture.position, picture.size);
        }
    }

    private List<Sprite?> Icons(List<InteractiveObjectInfo> looks, bool glow) =>
        [.. looks.Select((look, k) => string.IsNullOrEmpty(look.interactiveCustomMiniature)
            ? look.interactiveObjects.Count > 0 ? Picture(k + 1, look.interactiveObjects[0].interactiveObjectName, glow) : null
            : Picture(k + 1, look.interactiveCustomMiniature, glow))];

    private Sprite? Picture(int folder, string name, bool glow)
    {
        if (m_spritesPool.TryGetValue(name, out var pooled))
        {
            return pooled;
        }

        var sprite = Resources.Load<Sprite>(PicturePath(folder, name, glow));
        if (sprite is not null)
        {
            m_spritesPool[sprite.Name] = sprite;
            m_spritesPool.TryAdd(name, sprite);
        }

        return sprite;
    }
}
