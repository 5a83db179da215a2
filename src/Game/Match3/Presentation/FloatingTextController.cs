using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.Text;

namespace Ornica.Match3.UI;

/// <summary>
/// Praise words over the board: each rule counts one kind of board event over a sliding window and fires its word when
/// the count reaches its threshold; a stronger word pushes weaker waiting ones out, and one word of a kind shows at a time.
/// </summary>
public sealed partial class FloatingTextController : Component
{
    public const string TemplatePath = "Prefabs/FloatingTextController";

    /// <summary>The board events a rule can count.</summary>
    public enum FloatingTextRiseConditions
    {
        Match = 0,
        Booster = 1,
        BoosterCombo = 2,
        Destruction = 3,
    }

    public List<FloatingText> _floatingTexts = [];
    public FloatingTextControllerUnit? _textPrefab;

    private readonly List<FloatingTextDisplayEvent> _events = [];
    private readonly List<FloatingTextDisplayEvent> _activeEvents = [];
    private int _totalCells;
    private bool _subscribed;

    /// <summary>Words waiting for their time.</summary>
    public IReadOnlyList<FloatingTextDisplayEvent> Waiting => _events;

    /// <summary>Words on screen.</summary>
    public IReadOnlyList<FloatingTextDisplayEvent> OnScreen => _activeEvents;

    /// <summary>Starts counting: every rule gets a fresh window, and the controller listens to the board.</summary>
    public void Init()
    {
        foreach (var rule in _floatingTexts)
        {
            rule.Init(OnDisplayEvent);
            _textPrefab?.SetActive(false);
        }

        if (_subscribed)
        {
            return;
        }

        _subscribed = true;
        PlayingMap.ChipDestroyed += OnChipDestroyed;
        PlayingMap.BoosterTriggered += BoosterTriggered;
        PlayingMap.OnConfirm += OnConfirm;
        PlayingMap.MatchOccured += MatchOccured;
        PlayingMap.MapActivityFinished += MapActivityFinished;
    }

    public override void OnDestroyed()
    {
        if (!_subscribed)
        {
            return;
        }

        _subscribed = false;
        PlayingMap.ChipDestroyed -= OnChipDestroyed;
        PlayingMap.BoosterTriggered -= BoosterTriggered;
        PlayingMap.OnConfirm -= OnConfirm;
        PlayingMap.MatchOccured -= MatchOccured;
        PlayingMap.MapActivityFinished -= MapActivityFinished;
    }

    public void MatchOccured() => Count(FloatingTextRiseConditions.Match, 1);

    public void BoosterTriggered() => Count(FloatingTextRiseConditions.Booster, 1);

    /// <summary>A confirmed swap counts as a combination only when both cells hold a booster.</summary>
    public void OnConfirm(Vector2Int first, Vector2Int second)
    {
        if (first == second || LevelProgressDirector.Instance?.PlayingMap is not { } map)
        {
            return;
        }

        if (IsBooster(map, first) && IsBooster(map, second))
        {
            Count(FloatingTextRiseConditions.BoosterCombo, 1);
        }
    }

    // Until the board has first come to rest the share of one piece is unknown, so destructions count nothing.
    public void OnChipDestroyed()
    {
        if (_totalCells != 0)
        {
            Count(FloatingTextRiseConditions.Destruction, 1f / _totalCells);
        }
    }

    public void MapActivityFinished() => _totalCells = MapAnalyst.Current.FindNonEmptyCellWithEntityInActiveViewArea(false).Count;

    public override void OnUpdate()
    {
        foreach (var rule in _floatingTexts)
        {
            rule.UpdateTime(Time.DeltaTime);
        }

        // Every frame, so without a query: a resting board allocates nothing.
        var now = Time.TimeSinceSceneLoad;
        foreach (var waiting in _events)
        {
            if (waiting.ShowTime < now)
            {
                _due.Add(waiting);
            }
        }

        if (_due.Count == 0)
        {
            return;
        }

        foreach (var due in _due)
        {
            ShowEvent(due);
        }

        _due.Clear();
        RemoveShown(now);
    }

    // Apart from the frame's pass above: a lambda there would make its closure on every frame, shown words or not.
    private void RemoveShown(float now) => _events.RemoveAll(e => e.ShowTime < now);

    private readonly List<FloatingTextDisplayEvent> _due = [];

    /// <summary>Puts a word on screen, unless one of its kind already shows.</summary>
    public void ShowEvent(FloatingTextDisplayEvent ev)
    {
        if (_textPrefab == null || _activeEvents.Any(e => e.Conditions == ev.Conditions))
        {
            return;
        }

        _activeEvents.Add(ev);
        var unit = Node.Instantiate(_textPrefab, _textPrefab.Node.Parent).Init(ev, _textPrefab);
        unit.Tween(() =>
        {
            _activeEvents.Remove(ev);
            Node.Destroy(unit.Node);
        });
    }

    // A stronger word clears weaker waiting ones; a weaker one gives way to a stronger one in line, and one of a kind
    // already on screen is not repeated.
    private void OnDisplayEvent(FloatingTextDisplayEvent e)
    {
        _events.RemoveAll(waiting => waiting.Priority < e.Priority);
        if (_events.Count > 0 && _events[0].Priority > e.Priority)
        {
            return;
        }

        if (_activeEvents.Any(shown => shown.Conditions == e.Conditions))
        {
            return;
        }

        _events.Add(e);
    }

    private void Count(FloatingTextRiseConditions condition, float amount)
    {
        foreach (var rule in _floatingTexts)
        {
            rule.UpdateCondition(condition, amount);
        }
    }

    private static bool IsBooster(PlayingMap map, Vector2Int at)
    {
        var cells = map.Cells;
        if (at.x < 0 || at.y < 0 || at.x >= cells.GetLength(0) || at.y >= cells.GetLength(1))
        {
            return false;
        }

        return map.GetCell(at.x, at.y)?.GetActiveEntity(false) is { } entity && entity.Booster != Ornica.FX.BoosterType.None;
    }

    /// <summary>One rule: the board event it counts, its threshold over its window, and the word it shows.</summary>
    public sealed class FloatingText
    {
        public FloatingTextRiseConditions _condotion;
        public float _amount;
        public float _time;
        public Color _color = Color.White;
        public string _localizationKey = "";
        public float _positionY;
        public float _delay;
        public int _proirity;

        private ProgressRegister _progress = new();
        private Action<FloatingTextDisplayEvent>? _callback;

        public void Init(Action<FloatingTextDisplayEvent> callback)
        {
            _callback = callback;
            _progress = new ProgressRegister();
            _progress.Init(_time);
            Clear();
        }

        public void UpdateCondition(FloatingTextRiseConditions condition, float amount)
        {
            if (condition != _condotion)
            {
                return;
            }

            _progress.Raise(amount);
            if (!_progress.Check(_amount))
            {
                return;
            }

            _callback?.Invoke(new FloatingTextDisplayEvent(Localization.Get(_localizationKey), _color, _positionY, _delay, _proirity, _condotion));
        }

        public void UpdateTime(float deltaTime) => _progress.UpdateTime(deltaTime);

        public void Clear() => _progress.Clear();
    }

    /// <summary>A word that has been earned, with the moment it is due on screen.</summary>
    public sealed class FloatingTextDisplayEvent(string text, Color color, float positionY, float delay, int priority, FloatingTextRiseConditions conditions)
    {
        public string Text { get; } = text;

        public Color Color { get; } = color;

        public float PositionY { get; } = positionY;

        public FloatingTextRiseConditions Conditions { get; } = conditions;

        public float ShowTime { get; } = Time.TimeSinceSceneLoad + delay;

        public int Priority { get; } = priority;
    }

    /// <summary>A sliding window of counts in tenth-of-a-second slices, newest first.</summary>
    public sealed class ProgressRegister
    {
        public const float STEP_SIZE = 0.1f;
        private const float MaxFrame = 0.1f;

        private List<Slice>? _history;
        private int _steps;

        public float Count => _history?.Sum(s => s.Count) ?? 0;

        public void Init(float time)
        {
            _steps = (int)Math.Ceiling(time / STEP_SIZE);
            UpdateTime(0);
        }

        public void UpdateTime(float deltaTime)
        {
            deltaTime = Math.Min(deltaTime, MaxFrame);
            if (_history == null || _history.Count == 0)
            {
                _history = [new Slice { _time = deltaTime }];
            }
            else
            {
                _history[0]._time += deltaTime;
            }

            if (_history[0]._time > STEP_SIZE)
            {
                var excess = _history[0]._time - STEP_SIZE;
                // The slice that falls out of the window becomes the new one: the count runs every frame.
                Slice slice;
                if (_history.Count >= _steps && _history.Count > 1)
                {
                    slice = _history[^1];
                    _history.RemoveAt(_history.Count - 1);
                    slice.Count = 0;
                }
                else
                {
                    slice = new Slice();
                }

                slice._time = excess;
                _history.Insert(0, slice);
            }

            if (_history.Count > _steps)
            {
                _history.RemoveAt(_history.Count - 1);
            }
        }

        public void Raise(float amount)
        {
            if (_history == null || _history.Count == 0)
            {
                _history = [new Slice()];
            }

            _history[0].Count += amount;
        }

        public bool Check(float targetCount)
        {
            if (Count < targetCount)
            {
                return false;
            }

            Clear();
            return true;
        }

        public void Clear() => _history = null;

        /// <summary>What was counted while this slice was the newest, and how long it covered.</summary>
        public sealed class Slice
        {
            public float Count;
            public float _time;
        }
    }
}
