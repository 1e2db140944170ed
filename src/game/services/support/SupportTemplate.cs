/*
 * Builds the help centre's two pages on a shared frame of paper, title and back button. Faqs
 * flattens the topics into one scrolling column of headings and cards, while Conversation shows a
 * single card whose content depends on whether there is an address. The caller supplies the
 * actions for leaving, writing and switching to the contact page, so nothing here navigates by
 * itself.
 */
using Quillbex.Art;

namespace Quillbex.Services;

/// <summary>The two pages of the help centre.</summary>
internal static class SupportTemplate
{
    const float CardPadding = 48, ExampleSide = 96, AnswerSize = 38, SmallestAddress = 14;

    public static SceneObject Faqs(Action contact, Action back)
    {
        // SelectMany puts each topic's heading and cards straight into the column, so the same gap
        // of 36 separates them all. The invitation to get in touch follows the last topic.
        var list = Kit.Column(0, 36,
        [
            .. Faq.Topics().SelectMany(Topic),
            Kit.Space(0),
            Kit.Body("Still wondering about something?"),
            Kit.WoodButton("Contact us", Icons.Envelope).Doing(contact),
        ]);
        // The foot gets twice the side margin, which leaves room below the contact button at the
        // end of the scroll.
        list.Padding = new Insets(Kit.Margin, 30, Kit.Margin, 2 * Kit.Margin);
        var belowHeader = new Insets(0, Kit.HeaderHeight, 0, 0);
        // It runs from the header, at the window's top, to the window's foot.
        var scroller = Kit.Scroller(Axis.Vertical, list).Stretched(belowHeader).With(new Bleed { IsUpright = true });
        list.Across(0);
        return Page("help_center", "Help Center", back, scroller);
    }

    /// <summary>
    /// An empty address swaps the offer for an apology whose button goes back, so the write action
    /// is not reachable from that card.
    /// </summary>
    public static SceneObject Conversation(string address, Action write, Action back) => Page("contact_us", "Contact us", back,
        Kit.ColumnCard(Kit.ContentWidth,
        [
            Kit.Crest(Icons.Envelope),
            .. address == "" ? NoAddress(back) : Offer(address, write),
            Kit.Label($"{App.Name} {App.Version}", 30),
        ]));

    static ISceneItem[] NoAddress(Action back) =>
    [
        Kit.Title("No address to write to"),
        Kit.Body("This copy of the game has no support address. Whoever gave it to you may be able to help."),
        Kit.MainButton("OK").Doing(back),
    ];

    static ISceneItem[] Offer(string address, Action write)
    {
        // The button is kept in a variable because its own click handler changes its caption to
        // confirm the copy.
        var copy = Kit.PlainButton("Copy address");
        return
        [
            Kit.Title("Get in touch"),
            Kit.Body("A question, an idea, or something that went wrong? Tell us at"),
            Address(address, 46),
            Kit.MainButton("Write to us").Doing(write),
            copy.Doing(() =>
            {
                Device.CopyToClipboard(address);
                copy.Caption().Value = "Copied";
            }),
        ];
    }

    static SceneObject Page(string name, string title, Action back, ISceneItem content) => Kit.Canvas(
        Kit.PaperFill().With(new HitArea()),
        content,
        Kit.Box(Palette.CardLip).At(Anchor.Top, 0, -Kit.HeaderHeight).Across(4).With(new OnWindowEdge()),
        Kit.PageTitle(title),
        Kit.LeftCornerButton(Icons.Back).Named("_btnBack").Doing(back)).Named(name);

    /// <summary>
    /// The heading comes first and then one card per entry, as a flat run that the page's column
    /// can take in.
    /// </summary>
    static IEnumerable<ISceneItem> Topic(FaqTopic topic) =>
        [Kit.Title(topic.Title, 52).Aligned(Align.Start), .. topic.Entries.Select(Entry)];

    static ISceneItem Entry(FaqEntry entry)
    {
        var card = Kit.Column(Kit.ContentWidth, 18,
            Kit.Picture(Sprites.Card).Stretched(),
            Kit.Title(entry.Question, 44).Aligned(Align.Start),
            Kit.Body(entry.Answer, AnswerSize).Aligned(Align.Start));
        card.Padding = CardPadding;
        // The diagram and the folder are optional and are added after the answer, so an entry with
        // neither is just a question and its text.
        if (entry.Example is not null)
            card.Holding(Kit.Centered(Kit.Diagram(entry.Example, ExampleSide, Tone.Right)));
        if (entry.Folder is not null)
            card.Holding(Address(entry.Folder, AnswerSize).Aligned(Align.Start));
        return card;
    }

    // An address has no spaces to wrap at, and may hold what looks like a tag.
    static Text Address(string address, float size)
    {
        // The height is one and a half times the text size: 57 for a folder at 38, and 69 for the
        // support address at 46. A long address shrinks to fit, but not below the smallest size.
        var text = Kit.Label(address, size, Palette.Blue).FittedTo(0, 1.5f * size);
        (text.ReadsTags, text.MinSize) = (false, SmallestAddress);
        return text;
    }
}
