/*
 * Covers the scripted tutorial and the dialogs around it. ZibTutorialController reads a JSON
 * script, announces boards, pairs and actions through events, and moves on with each CompleteOne,
 * so the tests subscribe before StartTutorial and compare what was heard. The dialog tests append
 * to a string in each callback, which makes a second call visible.
 */
using System.Text.Json;
using Quillbex.Art;
using Quillbex.Gameplay;

namespace Quillbex.Tests.Gameplay;

public class GuideTests
{
    /// <summary>
    /// Phase 2 is left out on purpose of the count of 3, and phase 3 has no messages. A pair of
    /// [-1] marks an action step, whose name comes from "actions".
    /// </summary>
    const string Script = """
        {"numberOfPhase": 3, "hintInterval": 1.5,
         "phase1": {"board": [4, 2], "pairs": [[0, 1, 2, 3], [-1]], "actions": ["undo"],
                    "messages": [{"pairIndex": 1, "actionIndex": 0, "header": "Oops", "msg": "Take it back"}]},
         "phase3": {"board": [7], "pairs": [[-1]], "actions": ["sort"]}}
        """;

    [Fact]
    public void A_script_is_announced_step_by_step()
    {
        var tutorial = new ZibTutorialController(Script, null, null);
        List<string> heard = [];
        tutorial.OnPhaseChanged += phase => heard.Add($"board {string.Concat(phase.board!)}");
        tutorial.TutorialPair += (pair, message) => heard.Add($"pair {string.Concat(pair)} {message.pairIndex}");
        tutorial.TutorialAction += (action, message) => heard.Add($"{action} {message.msg}");
        tutorial.OnTutorialComplete += () => heard.Add("end");

        tutorial.StartTutorial();
        // Four numbers in one entry make two pairs, (0, 1) and (2, 3). Either may come first, but
        // the order inside a pair counts.
        Assert.Equal((true, true, false), (tutorial.IsValidChoose(0, 1), tutorial.IsValidChoose(2, 3), tutorial.IsValidChoose(1, 0)));
        Assert.Null(tutorial.GetPreviousPhase().pairs);
        // Two calls finish the pairs and bring up "undo", the third leads past the absent phase to
        // board 7 and "sort", and the fourth ends the tutorial. The fifth must announce nothing.
        for (var step = 0; step < 5; step++)
            tutorial.CompleteOne();
        Assert.Equal(["board 42", "pair 0123 -1", "undo Take it back", "board 7", "sort ", "end"], heard);

        // Clearing detaches the listeners, so starting again leaves the count at 6.
        tutorial.ClearTutorialAction();
        tutorial.StartTutorial();
        Assert.Equal((6, 1.5f, 2), (heard.Count, tutorial.HintInterval, tutorial.GetTotalIndex()));
    }

    /// <summary>
    /// The cases are a missing phase count, text in place of a number, a number in place of a list,
    /// and an array in place of the object.
    /// </summary>
    [Theory]
    [InlineData("""{"hintInterval": 1}""")]
    [InlineData("""{"numberOfPhase": 1, "hintInterval": "soon"}""")]
    [InlineData("""{"numberOfPhase": 1, "hintInterval": 1, "phase1": {"pairs": 3}}""")]
    [InlineData("[]")]
    public void A_broken_script_is_refused(string script) =>
        Assert.ThrowsAny<JsonException>(() => new ZibTutorialController(script, null, null));

    [Fact]
    public void An_action_step_needs_a_name()
    {
        var tutorial = new ZibTutorialController(Script.Replace("\"undo\"", ""), null, null);
        tutorial.StartTutorial();
        // Finishes the first pair. The next call finishes the second and reaches the action step,
        // whose list of names is now empty.
        tutorial.CompleteOne();
        Assert.Equal("Tutorial action wasn't defined", Assert.Throws<InvalidDataException>(tutorial.CompleteOne).Message);
    }

    [Fact]
    public void The_guide_slides_in_and_closes_with_its_latest_callback_only() => Player.Play(player =>
    {
        var (guide, closed) = (GuideTemplates.Guide(), "");
        player.Show(guide);
        // This setup must be replaced whole by the next one, text and callback alike.
        guide.Setup("First", Icons.Bulb, () => closed += "first", isFirstUse: true);
        guide.Setup("Second", Icons.Bulb, () => closed += "second", isFirstUse: true);
        guide.Show();
        Assert.Equal(0.25, player.WaitUntil(() => player.CanPress("closeBtn")), 0.02);
        Assert.Equal(InGameGuide.INSIDE_Y, player.Find("Second").Rect.Center.Y, 0.5);

        player.Hammer("closeBtn");
        // A callback run twice would read "secondsecond", and a surviving first one would show up
        // too.
        Assert.Equal("second", closed);
        player.Wait(0.3);
        Assert.Empty(player.Texts);
    });

    [Theory]
    [InlineData("Continue")]
    [InlineData("Restart")]
    public void The_last_dialog_gives_its_answer_once_and_is_gone(string button) => Player.Play(player =>
    {
        var (dialog, answers) = (GuideTemplates.Completed(), "");
        player.Show(dialog);
        dialog.Setup(() => answers += "Continue", () => answers += "Restart");
        dialog.Show(true);
        player.Hammer(button);
        // Because answers are appended, equality also proves that repeated presses gave a single
        // answer.
        Assert.Equal((button, false), (answers, dialog.IsAlive()));
    });
}
