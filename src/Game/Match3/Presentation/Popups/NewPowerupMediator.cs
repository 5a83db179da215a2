using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Game.UI.Framework;
using Ornica.ScriptableObjects.Wallet;

namespace Ornica.UI.Popups;

/// <summary>
/// The new power-up window. Its four lists run side by side: the power-up at an index has the picture, title and
/// message at that index. A power-up it does not list leaves the window as it was.
/// </summary>
public sealed class NewPowerupMediator : APopupMonoMediator<NewPowerupView>
{
    public List<BoostersType> _boostersTypes = [];
    public Sprite?[] _sprites = [];
    public string[] _titleKeys = [];
    public string[] _messagesKeys = [];

    public override void Initialize()
    {
        base.Initialize();
        m_view.CloseClickedEvent += OnCloseClicked;
    }

    public override void Dispose()
    {
        m_view.CloseClickedEvent -= OnCloseClicked;
        base.Dispose();
    }

    public override void Show()
    {
        base.Show();
        if (customParams is not { Length: > 0 } || customParams[0] is not BoostersType type)
        {
            return;
        }

        var index = _boostersTypes.IndexOf(type);
        if (index < 0 || index >= _sprites.Length || index >= _messagesKeys.Length || index >= _titleKeys.Length)
        {
            return;
        }

        m_view.SetPowerup(_sprites[index], Localization.Get(_titleKeys[index]), Localization.Get(_messagesKeys[index]));
    }

    public void OnCloseClicked() => CloseLastPopup();
}
