using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Text;
using Glimmerdale.Engine.UI;

namespace Ornica.Match3.UI;

/// <summary>Praise words over the board when many matches come in a short time; the stronger word wins and one shows at a time.</summary>
public sealed class PraiseTexts : Component
{
    public const float Window = 2.5f;
    public const float ShowTime = 1.2f;
    public const float Rise = 90f;

    /// <summary>Matches within the window and the word they earn, strongest last.</summary>
    public static readonly (int Matches, string Term)[] Rules =
    [
        (3, "Praise/GOOD"),
        (5, "Praise/GREAT"),
        (7, "Praise/SUPER"),
        (9, "Praise/AMAZING"),
        (12, "Praise/UNBELIEVABLE"),
    ];

    private readonly Queue<float> _matches = new();
    private int _shownRule = -1;

    public Label? Text;

    public string? Showing => _shownRule < 0 ? null : Rules[_shownRule].Term;

    public override void OnEnabled() => PlayingMap.MatchOccured += OnMatch;

    public override void OnDisabled() => PlayingMap.MatchOccured -= OnMatch;

    /// <summary>Counts one match; a count that reaches a stronger rule than the one showing shows its word.</summary>
    public void OnMatch()
    {
        var now = Time.TimeSinceSceneLoad;
        _matches.Enqueue(now);
        while (_matches.Count > 0 && _matches.Peek() < now - Window)
        {
            _matches.Dequeue();
        }

        var rule = Array.FindLastIndex(Rules, r => _matches.Count >= r.Matches);
        if (rule <= _shownRule || Text == null)
        {
            return;
        }

        _shownRule = rule;
        if (Text.Node.GetComponent<LocalizedLabel>() is { } localized)
        {
            localized.Term = Rules[rule].Term;
        }
        else
        {
            Text.Text = Localization.Get(Rules[rule].Term);
        }

        Show();
    }

    private void Show()
    {
        var node = Text!.Node;
        Tween.KillAll(node.Transform);
        node.SetActive(true);
        var rect = node.RectTransform!;
        rect.AnchoredPosition = Vector2.Zero;
        node.Transform.LocalScale = new Vector3(0.6f);
        node.Transform.ScaleTo(Vector3.One, 0.25f).SetEase(Ease.OutBack).SetOwner(this);
        Tween.To(() => rect.AnchoredPosition, p => rect.AnchoredPosition = p, new Vector2(0, Rise), ShowTime).SetOwner(this);
        Tween.Delay(ShowTime, () =>
        {
            node.SetActive(false);
            _shownRule = -1;
        }).SetOwner(this);
    }
}
