/*
 * Builds a window of rows by reflection over DebugOptions, so an option appears here by carrying a
 * category attribute and not by being listed. Ensure creates the node and calls Build, which makes
 * the rows and leaves one closure per property in _refreshers. Refresh runs those closures after a
 * toggle, a button press or a change the options report. Only the window node is switched on and
 * off; the component's own node stays active, so OnUpdate can still hear the key that opens it.
 */
using System.Globalization;
using System.Reflection;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.Input;
using Glimmerdale.Engine.Text;
using Glimmerdale.Engine.UI;
using Glimmerdale.Game.Bonus;
using Glimmerdale.Scenes.UI.Kit;
using CategoryAttribute = System.ComponentModel.CategoryAttribute;
using DisplayNameAttribute = System.ComponentModel.DisplayNameAttribute;

namespace Glimmerdale.Scenes.Lobby;

/// <summary>
/// The testers' panel over every scene: F1 opens and closes it while the developer tools are on. It lists the public
/// properties and methods of the debug options, grouped by category and labelled by display name.
/// </summary>
public sealed class DebugPanel : Component
{
    public const string NodeName = "DebugPanel";
    private const int SortingOrder = 5000;
    private const float Width = 1180;
    private const float Height = 940;
    private const float RowHeight = 64;
    private const float TextSize = 30;
    private const float ButtonHeight = 62;
    private const float ValueWidth = 690;
    /// <summary>
    /// Centre of the value text in a row 1020 wide: 690 wide at -165, it runs from the row's left
    /// edge at -510 to 180, just short of the minus button, which starts at 240 - 55 = 185.
    /// </summary>
    private const float ValueX = -165;

    private readonly List<Action> _refreshers = [];
    /// <summary>
    /// Null until Build has run. Ensure calls Build right after adding the component; a panel added
    /// any other way would fail on its first toggle.
    /// </summary>
    private Node _window = null!;

    /// <summary>Makes the panel once; it outlives every scene.</summary>
    public static void Ensure()
    {
        // A panel that is found but no longer alive counts as none, so a new one is made.
        if (Node.FindObjectOfType<DebugPanel>() is { IsAlive: true })
        {
            return;
        }

        var root = Node.CreateUI(NodeName);
        root.Layer = Layers.UI;
        var canvas = root.AddComponent<Canvas>();
        canvas.SortingOrder = SortingOrder;
        root.AddComponent<CanvasRaycaster>();
        root.DontDestroyOnSceneLoad();
        root.AddComponent<DebugPanel>().Build(root);
    }

    public bool IsOpen => _window.ActiveSelf;

    public void Toggle()
    {
        _window.SetActive(!_window.ActiveSelf);
        Refresh();
    }

    /// <summary>
    /// HideRequested is a static event and would keep a destroyed panel reachable, so OnDestroyed
    /// must undo this subscription.
    /// </summary>
    public override void OnCreated() => DebugOptions.HideRequested += Hide;

    public override void OnDestroyed() => DebugOptions.HideRequested -= Hide;

    public override void OnUpdate()
    {
        if (Keyboard.WasPressed(Key.F1))
        {
            Toggle();
        }
    }

    private void Hide() => _window.SetActive(false);

    private void Refresh()
    {
        foreach (var refresh in _refreshers)
        {
            refresh();
        }
    }

    private void Build(Node root)
    {
        var window = Kit.Window(Terms.Debug.TITLE, Width, Height, root);
        _window = window.Root;
        window.Close.OnClick.AddListener(Hide);
        var list = Kit.ScrollView(window.Body, Width - 120, Height - 200, horizontal: false, spacing: 6);
        list.Node.At(0, -20);
        var content = list.Content!.Node;
        var options = DebugOptions.Instance;
        // Changes made outside the panel show up too. The property's name is ignored and every row
        // is read again; the closures only read options and write text, so this doesn't set off
        // further changes.
        options.PropertyChanged += (_, _) => Refresh();
        // Properties may be inherited, but methods must be declared on DebugOptions itself and
        // take no parameters, because a button has no arguments to pass.
        var entries = typeof(DebugOptions).GetProperties(BindingFlags.Public | BindingFlags.Instance)
            .Where(p => p.GetCustomAttribute<CategoryAttribute>() is not null)
            .Select(p => (Member: (MemberInfo)p, p.GetCustomAttribute<CategoryAttribute>()!.Category))
            .Concat(typeof(DebugOptions).GetMethods(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
                .Where(m => m.GetCustomAttribute<CategoryAttribute>() is not null && m.GetParameters().Length == 0)
                .Select(m => (Member: (MemberInfo)m, m.GetCustomAttribute<CategoryAttribute>()!.Category)));
        // Trimming merges categories that differ only in outer spaces. Groups keep the order in
        // which they first appear, and properties come before methods within each.
        foreach (var group in entries.GroupBy(entry => entry.Category.Trim()))
        {
            Kit.Text(Kit.Ui("Category", content, Width - 160, RowHeight), null, TextSize + 4, KitLook.Heading, align: TextAlign.Left, plain: group.Key);
            foreach (var (member, _) in group)
            {
                if (member is PropertyInfo property)
                {
                    AddProperty(content, options, property);
                }
                else if (member is MethodInfo method)
                {
                    var button = Kit.Button(Kit.Ui("Row", content, Width - 160, RowHeight), null!, KitLook.Secondary, 560, ButtonHeight);
                    Caption(button.Node, Label(method));
                    button.OnClick.AddListener(() =>
                    {
                        method.Invoke(options, null);
                        // The method may have changed any option, so all rows are read again.
                        Refresh();
                    });
                }
            }
        }

        // The panel starts closed with empty value texts; the first Toggle fills them.
        _window.SetActive(false);
    }

    private void AddProperty(Node content, DebugOptions options, PropertyInfo property)
    {
        var row = Kit.Ui("Row", content, Width - 160, RowHeight);
        // A value that can't be set has no buttons beside it, so it takes the whole row.
        var (width, left) = property.CanWrite ? (ValueWidth, ValueX) : (Width - 160, 0f);
        var text = Kit.Text(Kit.Ui("Value", row, width, RowHeight).At(left, 0), null, TextSize, KitLook.TextOnCream, align: TextAlign.Left, plain: "");
        // Reads the option anew on each call and formats it the same in any system language; a
        // null value leaves nothing after the colon.
        _refreshers.Add(() => text.Text = Label(property) + ": " + Convert.ToString(property.GetValue(options), CultureInfo.InvariantCulture));
        if (!property.CanWrite)
        {
            return;
        }

        foreach (var (sign, step, x) in new[] { ("-", -1, 240f), ("+", 1, 380f) })
        {
            var button = Kit.Button(row, null!, KitLook.Green, 110, ButtonHeight);
            button.Node.At(x, 0);
            Caption(button.Node, sign);
            button.OnClick.AddListener(() =>
            {
                // The current value is read at the press, so a step starts from what the option
                // holds now and not from what it held when the row was built.
                property.SetValue(options, Step(property.PropertyType, property.GetValue(options), step));
                Refresh();
            });
        }
    }

    /// <summary>
    /// Gives the value one step away. Enums wrap round in both directions, an int moves by one with
    /// null counted as 0, and any other type comes back unchanged.
    /// </summary>
    private static object? Step(Type type, object? value, int step)
    {
        if (type.IsEnum)
        {
            var values = Enum.GetValues(type);
            var index = Array.IndexOf(values, value);
            // The second addition and remainder lift a negative result into range: with 3 values,
            // index 0 and step -1, -1 becomes 2, the last value; index 2 and step 1 gives 0.
            return values.GetValue(((index + step) % values.Length + values.Length) % values.Length);
        }

        return type == typeof(int) ? (int)(value ?? 0) + step : value;
    }

    private static string Label(MemberInfo member) => member.GetCustomAttribute<DisplayNameAttribute>()?.DisplayName ?? member.Name;

    // The kit's buttons take a text term; these captions are the options' own English names.
    private static void Caption(Node button, string caption)
    {
        if (button.GetComponentInChildren<Label>() is { } label)
        {
            if (label.Node.GetComponent<LocalizedLabel>() is { } localized)
            {
                // The localizing component goes before the text is set, so that it can't put a
                // term's text over the caption.
                Node.DestroyImmediate(localized);
            }

            label.Text = caption;
        }
    }
}
