using System.Globalization;
using Ornica.Common;

namespace Ornica.Match3;

/// <summary>
/// Reads one tutorial step of a level file:
/// <c>step MESSAGE at ANCHOR [light ELEMENT] [hole COLUMN ROW]... [do GESTURE COLUMN ROW [hand]]...</c>.
/// A message of "-" shows no text.
/// </summary>
public static class TutorialStepLine
{
    public const string NoMessage = "-";

    /// <summary>The step the words describe; a broken word is reported with the reason, for the caller to place in its file.</summary>
    public static Tutorial.TutorialStep Parse(IReadOnlyList<string> words, Action<string> fail)
    {
        if (words.Count < 3 || words[1] != "at")
        {
            fail("a step reads 'step MESSAGE at ANCHOR', then holes and inputs");
            return new Tutorial.TutorialStep();
        }

        var step = new Tutorial.TutorialStep
        {
            Message = words[0] == NoMessage ? "" : words[0],
            MessageAnchor = Named<TextAnchor>(words[2], fail),
        };
        for (var i = 3; i < words.Count; i++)
        {
            switch (words[i])
            {
                case "light":
                    step.SpecialAction = Named<Enumerations.TutorialSpecialAction>(Word(words, ++i, fail), fail);
                    break;
                case "hole":
                    step.Mask.Add(Cell(words, i + 1, fail));
                    i += 2;
                    break;
                case "do":
                    var gesture = Named<Enumerations.TutorialGesture>(Word(words, i + 1, fail), fail);
                    var action = new Tutorial.TutorialStep.Action { Gesture = gesture, Coordinates = Cell(words, i + 2, fail) };
                    i += 3;
                    if (i + 1 < words.Count && words[i + 1] == "hand")
                    {
                        action.requireSwipe = true;
                        i++;
                    }

                    step.Actions.Add(action);
                    break;
                default:
                    fail($"'{words[i]}' is not part of a step (light, hole, do)");
                    return step;
            }
        }

        return step;
    }

    // Cells are written column first, as everywhere in a level file.
    private static Structures.Size Cell(IReadOnlyList<string> words, int at, Action<string> fail)
    {
        var column = Number(Word(words, at, fail), fail);
        var row = Number(Word(words, at + 1, fail), fail);
        return new Structures.Size(row, column);
    }

    private static string Word(IReadOnlyList<string> words, int at, Action<string> fail)
    {
        if (at < words.Count)
        {
            return words[at];
        }

        fail("a step ends before its last value");
        return "0";
    }

    private static int Number(string word, Action<string> fail)
    {
        if (int.TryParse(word, NumberStyles.None, CultureInfo.InvariantCulture, out var value))
        {
            return value;
        }

        fail($"'{word}' is not a cell number");
        return 0;
    }

    private static T Named<T>(string word, Action<string> fail)
        where T : struct, Enum
    {
        if (Enum.TryParse<T>(word, true, out var value) && Enum.IsDefined(value) && !int.TryParse(word, out _))
        {
            return value;
        }

        fail($"'{word}' is not one of {string.Join(", ", Enum.GetNames<T>())}");
        return default;
    }
}
