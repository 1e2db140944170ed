/*
 * Holds the text of the help page as topics, each with a title and its questions. SupportTemplate
 * turns every entry into a card, in the order given here, so moving an entry moves it on the page.
 * Most of the wording is fixed and must be kept in step with the game's rules by hand; two
 * sentences, on the supply of hints and of hearts, are chosen from GameConfig when the list is
 * built.
 */
using Quillbex.Persistence;

namespace Quillbex.Services;

/// <summary>A question and its answer, perhaps with a row of the board as the kit's diagrams write it.</summary>
internal sealed record FaqEntry(string Question, string Answer, string? Example = null, string? Folder = null);

/// <summary>
/// The entries are a params array, so a topic is written as its title followed by as many questions
/// as it needs.
/// </summary>
internal sealed record FaqTopic(string Title, params FaqEntry[] Entries);

/// <summary>What players ask. Answers that depend on a remote rule are worded by the rule in force.</summary>
internal static class Faq
{
    /// <summary>
    /// A new list is built on each call, so the answers follow the rules in force when the page
    /// opens, and a page that is already open keeps its old wording. An example is written for the
    /// diagram and not for reading, which is why it has * where the answer has ×. The entry on
    /// saved progress names its Folder argument to skip Example, which stays null, so its card
    /// shows a path and no diagram.
    /// </summary>
    public static FaqTopic[] Topics() =>
    [
        new("The rules",
            new("How do I play?",
                "Fill every empty cell with a tile from the tray, so that each equation is true. They read from left to right "
                + "and from top to bottom, and share a cell where they cross.",
                "7 + [5] = 12"),
            new("How do I move a tile?",
                "Drag it onto a cell, or click an empty cell and then the tile. Drop it on a filled cell to swap, or off the board "
                + "to send it back to the tray."),
            new("What is the order of operations?",
                "× and ÷ come before + and −. Otherwise, work from left to right. Here 3 × 4 comes first, and then 2 is added.",
                "2 + 3 * 4 = [14]"),
            new("Where do I start?",
                "Look for an equation with just one gap. Each tile you place helps with the equation that crosses it. You never need "
                + "fractions, and any layout that makes every equation true wins.")),
        new("Hearts and help",
            new("When do I lose a heart?",
                "In Classic and the Daily Challenge you start with three hearts. A tile costs one when it fills up an equation "
                + "wrongly and makes none come true. An equation that still has a gap is never judged."),
            new("What if my hearts run out?",
                "Choose Continue and watch a short card to play on with one heart. Or start afresh: a new run in Classic, the same "
                + "board in the Daily Challenge."),
            new("How do hints work?",
                "A hint puts one right tile in its place and locks it there. Wrong tiles in its way go back to the tray. "
                + HintSupply()),
            new("What do Undo and Sort do?",
                "Undo sends the last tile you placed back to the tray, but gives no heart back. Sort lines up the tray: signs first, "
                + "then numbers from small to large. Both are always free.")),
        new("Ways to play",
            new("What is Classic?",
                "An endless run of stages, with no clock. Each stage you clear scores points for every equation, and harder boards "
                + "score more. " + HeartSupply()),
            new("What is the Daily Challenge?",
                "One new board every day, with hearts and a clock. You can catch up on missed days in the calendar. Solve every day "
                + "of a month to earn its trophy."),
            new("What is Training?",
                "Timed boards with no hearts, at the difficulty you choose. Nothing is judged until the board is full and you submit "
                + "it; Auto Submit in Settings does that for you. Wins at one difficulty unlock the next."),
            new("Why is Journey locked?", "Journey is not open in this version. You haven't missed anything.")),
        new("Your progress",
            new("Can I stop in the middle of a board?",
                "Yes. Every move is saved as you make it, so you can close the game at any time and continue later."),
            new("Where is my progress kept?",
                "On this computer only; there is no account. To back it up or move it, close the game and copy this folder:",
                Folder: App.DataPath),
            new("Do I need the internet?", "No. Every board is made on your computer, and hints and hearts can be earned offline.")),
    ];

    /// <summary>
    /// Zero is a special case: it stands for free hints without limit, not for a reward of nothing.
    /// Any other amount goes into the sentence, so 2 ends it with "to get 2 more". The 3 that
    /// players start with is plain text here and does not follow GameConfig.
    /// </summary>
    static string HintSupply() => GameConfig.GetHintAmountFromRV() switch
    {
        0 => "Hints are free: take as many as you like.",
        var amount => $"You start with 3. When they are gone, press Hint and watch a short card to get {amount} more.",
    };

    /// <summary>
    /// This completes the answer about Classic, whose text ends in a space so that the two
    /// sentences join properly.
    /// </summary>
    static string HeartSupply() =>
        GameConfig.CanResetHeart() ? "Your hearts fill up again with every stage." : "Your hearts carry over from stage to stage.";
}
