/*
 * Walks one conversation through a list of lines with a single counter, which the setup, the next
 * button and the highlighting share. InitDialog must come first: it picks the lines, ties each
 * speaker to an icon, resets the counter and shows the opening line. From then on each accepted
 * click on next runs the Next callback and either shows another line or hides the window.
 * HardDialogsManager keeps one instance for successive dialogs, so InitDialog has to reset
 * whatever the previous dialog left behind.
 */
using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.Text;
using Glimmerdale.Engine.UI;
using Glimmerdale.Game.Core;
using Glimmerdale.Game.Core.Common;
using Glimmerdale.Game.UI;
using Glimmerdale.Game.UI.Framework;
using Ornica.UI;

namespace Glimmerdale.Game.Island;

/// <summary>
/// The island's story dialog window: the guide and up to two others beside a text box; the speaker of the line is lit
/// and full size while the others are dimmed and shrunk; next shows the following line, skip ends the scene.
/// </summary>
public sealed class HardDialogUIController : BaseUIController
{
    public const string BIRD_NAME_TAG = "BirdsNames/";
    public const string NAME_PARAMETER = "{0}";
    public const float SECOND_BIRD_X_POS_DOUBLE = -102.3f;
    public const float SECOND_BIRD_X_POS_SINGLE = 0;
    public const float FADE_IN_SCALE = 0.8f;
    public const float FADE_TIME = 0.5f;
    public const int MESSAGE_CLICK_DELAY = 300;
    public const float NORMAL_Y_POS = -12;
    public const float FLAMINGO_Y_POS = -90;
    public const int NORMAL_TEXT_SIZE = 40;
    public const int IPAD_TEXT_SIZE = 35;

    public List<Sprite> m_mainCharacterSprites = [];
    public BirdsIconsDictionary m_charactersSpritesDicionary = [];
    public LocalizedLabel? m_characterNameText;

    /// <summary>The speaker's name banner: over the panel's left end for the guide, its right end for the others.</summary>
    public RectTransform? m_characterNameBanner;
    /// <summary>
    /// Distance of the banner from the centre; ShowDialogItem negates it for the left side.
    /// </summary>
    public float m_nameBannerX;
    public LocalizedLabel? m_dialogText;
    public Label? m_dialogTmp;
    public Image? m_mainCharacterIcon;
    public Image? m_secondaryCharacterIcon;
    public Image? m_thirdCharacterIcon;
    public Color m_fadeColor = new(0.55f, 0.55f, 0.65f);

    /// <summary>The term of the line on show, for the buttons' analytics.</summary>
    public string dialogItemKey = "";

    /// <summary>
    /// Both callbacks default to doing nothing, so the click handlers can call them without a null
    /// check.
    /// </summary>
    public Action Skip = static () => { };
    public Action Next = static () => { };

    private Dictionary<CharacterNameType, Image> m_birdsImagesDictionary = [];
    private List<HardDialogItem> m_dialogsItemsList = [];
    /// <summary>
    /// Lines shown so far, which is also the index of the line to come.
    /// </summary>
    private int m_messagesCount;
    private DateTime m_nextClickTime;
    private string m_currentParam = "";

    public int MessagesCount => m_messagesCount;

    public int LinesCount => m_dialogsItemsList.Count;

    /// <summary>
    /// InitDialog puts a new dictionary here for each dialog, so a reference kept from an earlier
    /// one goes stale.
    /// </summary>
    public IReadOnlyDictionary<CharacterNameType, Image> Speakers => m_birdsImagesDictionary;

    public override void Show()
    {
        // A hide trigger still pending from the last close could otherwise play on the window just
        // opened.
        animator?.ResetTrigger(HIDE_ANIMATION_TRIGGER);
        base.Show();
    }

    /// <summary>Sets the speakers up and shows the first line; a quest dialog shows only its lines of the quest's stage.</summary>
    public void InitDialog(HardDialogBaseInfo dialogInfo, string param)
    {
        m_currentParam = param;
        m_messagesCount = 0;
        m_birdsImagesDictionary = [];
        // Starts the click delay now, so a tap in the first 300 ms cannot skip past the opening
        // line.
        m_nextClickTime = Clock.Now;
        m_dialogsItemsList = dialogInfo is QuestDialogInfo quest
            ? [.. dialogInfo.DialogItems.Where(item => item.questDialogType == quest.CurentDialogState)]
            : [.. dialogInfo.DialogItems];
        // Shuffled in place once per dialog; ShowDialogItem then takes the sprites in turn.
        GameRandom.Shared.Shuffle(m_mainCharacterSprites);
        var characters = dialogInfo.GetAllCharactersInDialog();
        Place(characters, 0, m_mainCharacterIcon, portrait: false);
        Place(characters, 1, m_secondaryCharacterIcon, portrait: true);
        Place(characters, 2, m_thirdCharacterIcon, portrait: true);
        // Set both ways because the window is reused: an icon hidden for a two-speaker dialog must
        // return for one with three.
        m_secondaryCharacterIcon?.Node.SetActive(characters.Count > 1);
        m_thirdCharacterIcon?.Node.SetActive(characters.Count > 2);
        if (characters.Count > 1 && m_secondaryCharacterIcon is { } second)
        {
            var at = second.Transform.LocalPosition;
            // With three speakers the second moves left to -102.3 to share the space; with two it
            // stands at 0. Depth is kept.
            second.Transform.LocalPosition = new Vector3(
                characters.Count == 3 ? SECOND_BIRD_X_POS_DOUBLE : SECOND_BIRD_X_POS_SINGLE,
                characters[1] == CharacterNameType.Flamingo ? FLAMINGO_Y_POS : NORMAL_Y_POS,
                at.Z);
        }

        ShowDialogItem();
    }

    /// <summary>Shows the next line and lights its speaker.</summary>
    public void ShowDialogItem()
    {
        // Also covers a quest stage without lines: nothing is shown, and the first accepted next
        // click hides the window.
        if (m_messagesCount >= m_dialogsItemsList.Count)
        {
            return;
        }

        if (m_mainCharacterIcon is not null && m_mainCharacterSprites.Count > 0)
        {
            m_mainCharacterIcon.Sprite = m_mainCharacterSprites[m_messagesCount % m_mainCharacterSprites.Count];
            m_mainCharacterIcon.SetNativeSize();
        }

        var item = m_dialogsItemsList[m_messagesCount];
        dialogItemKey = item.key ?? "";
        if (m_dialogTmp is not null)
        {
            m_dialogTmp.FontSize = ScreenSizeHelper.GetCurrentDeviceScreenType() == ScreenSizeHelper.DeviceScreenType.Tablet ? IPAD_TEXT_SIZE : NORMAL_TEXT_SIZE;
        }

        if (m_characterNameText is not null)
        {
            // Flamingo, for example, gives "BirdsNames/FLAMINGO".
            m_characterNameText.Term = BIRD_NAME_TAG + item.birdName.ToString().ToUpperInvariant();
        }

        if (m_characterNameBanner is { } banner)
        {
            // A speaker without an icon of their own counts as left, like the guide.
            var right = m_birdsImagesDictionary.TryGetValue(item.birdName, out var icon) && !ReferenceEquals(icon, m_mainCharacterIcon);
            banner.AnchoredPosition = new Vector2(right ? m_nameBannerX : -m_nameBannerX, banner.AnchoredPosition.Y);
        }

        if (m_dialogText is not null)
        {
            // The local copy ties the formatter to this dialog's value; capturing the field would
            // let a later InitDialog change it.
            var param = m_currentParam;
            m_dialogText.Format = text => text.Replace(NAME_PARAMETER, param, StringComparison.Ordinal);
            m_dialogText.Term = dialogItemKey;
        }

        // Must run before the counter goes up, since Highlight recognises the first line by a
        // count of 0.
        Highlight(item.birdName);
        m_messagesCount++;
    }

    public void OnNextClicked()
    {
        if (!m_isShown || (Clock.Now - m_nextClickTime).TotalMilliseconds <= MESSAGE_CLICK_DELAY)
        {
            return;
        }

        // Runs before the next line is shown, so dialogItemKey still names the line the player is
        // leaving.
        Next();
        if (m_messagesCount < m_dialogsItemsList.Count)
        {
            ShowDialogItem();
        }
        else
        {
            Hide();
        }

        // Only accepted clicks restart the delay; ignored taps do not prolong it.
        m_nextClickTime = Clock.Now;
    }

    public void OnSkipClicked()
    {
        if (!m_isShown)
        {
            return;
        }

        Skip();
        Hide();
    }

    /// <summary>
    /// Ties a speaker to an icon. Without portrait the sprite is left alone, as the guide's is
    /// chosen per line in ShowDialogItem.
    /// </summary>
    private void Place(List<CharacterNameType> characters, int index, Image? icon, bool portrait)
    {
        if (icon is null || index >= characters.Count)
        {
            return;
        }

        m_birdsImagesDictionary[characters[index]] = icon;
        if (portrait && m_charactersSpritesDicionary.TryGetValue(characters[index], out var sprite) && sprite is not null)
        {
            icon.Sprite = sprite;
            icon.SetNativeSize();
        }
    }

    // The others step back, dimmed and smaller; on the first line at once, later over half a second.
    private void Highlight(CharacterNameType speaker)
    {
        foreach (var (who, image) in m_birdsImagesDictionary)
        {
            if (who == speaker)
            {
                continue;
            }

            image.Node.SetAsFirstSibling();
            // The opening line has no earlier pose to animate from, so the listeners start out
            // dimmed.
            if (m_messagesCount == 0)
            {
                image.Color = m_fadeColor;
                image.Transform.LocalScale = new Vector3(FADE_IN_SCALE, FADE_IN_SCALE, 1);
            }
            else
            {
                image.ColorTo(m_fadeColor, FADE_TIME);
                image.Transform.ScaleTo(new Vector3(FADE_IN_SCALE, FADE_IN_SCALE, 1), FADE_TIME);
            }
        }

        // A speaker with no icon lights nobody, and everyone on screen stays dimmed.
        if (m_birdsImagesDictionary.TryGetValue(speaker, out var lit))
        {
            lit.ColorTo(Color.White, FADE_TIME);
            lit.Transform.ScaleTo(Vector3.One, FADE_TIME);
        }
    }
}
