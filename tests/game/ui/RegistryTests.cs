/*
 * Covers the lookups that hand out shared UI objects: panels by class, pages by screen type and
 * sprites by index or name. The panel and page tests check identity, because a second request must
 * return the same object until it is destroyed. Page logs its lifecycle hooks in one string, so a
 * single comparison proves both which hooks ran and their order. Halves draws small two-coloured
 * sprites for the table test.
 */
using Quillbex.Art;
using Quillbex.Foundation;
using Quillbex.Services;
using Quillbex.UI;

namespace Quillbex.Tests.UI;

public class RegistryTests
{
    [Fact]
    public void A_scene_has_one_panel_of_a_class_made_from_its_first_template() => Player.Play(player =>
    {
        var panels = new UIManager
        {
            _uiAssets = new UIAssets([ClassTemplate.Of<UITemplate>(() => Panel("first")), ClassTemplate.Of<UITemplate>(() => Panel("second"))]),
        };
        player.Show(panels);
        // GameUI has no template and UITemplate has not been shown yet, so both calls answer null.
        Assert.Null(panels.Show<GameUI>());
        Assert.Null(panels.Hide<UITemplate>());

        var panel = panels.Show<UITemplate>()!;
        Assert.Equal(["first"], player.Texts);
        Assert.Same(panel, panels.Hide<UITemplate>());
        // Hiding keeps the panel, and GetUI still finds it. Only destroying its object, further
        // down, makes the next Show build another.
        Assert.Same(panel, panels.GetUI<UITemplate>());
        Assert.False(panels.IsShowed<UITemplate>());

        panels.Show<UITemplate>()!.Object.DestroyNow();
        Assert.False(panels.IsShowed<UITemplate>());
        Assert.NotSame(panel, panels.Show<UITemplate>());
        Assert.True(panels.IsShowed<UITemplate>());

        static UITemplate Panel(string text) => new UITemplate().Holding(Kit.Label(text));
    });

    [Fact]
    public void A_panel_registry_without_assets_says_so() => Player.Play(player =>
    {
        Assert.Null(new UIManager().Under(Scenes.Active).Show<UITemplate>());
        Assert.Equal(["[CORE] Init UI Asset", "[CORE] Check to create UIAssets"], player.TakeErrors());
    });

    [Fact]
    public void A_page_outlives_its_view_and_sets_up_each_new_one() => Player.Play(player =>
    {
        // This has to come before the registration below, which is what lets the type be resolved.
        Assert.Throws<ArgumentException>(() => CScreen.GetScreen(ScreenType.GemGameScreen));
        Factory<CScreen>.Register<Page>((int)ScreenType.GemGameScreen);
        Resources.RegisterTemplate("hd/screens/gems", () => Kit.Label("Gems"));
        var page = (Page)CScreen.GetScreen(ScreenType.GemGameScreen);
        for (var visit = 0; visit < 2; visit++)
        {
            // A new scene takes the old view away while the page stays, so each visit logs one
            // "init" for the new view. The two Show calls in a visit share that view but log
            // "show" twice.
            player.OpenDialogScene();
            player.Show(Game.uiLayer1 = Kit.Layer("Pages"));
            Assert.Same(page.Show(false), CScreen.GetScreen(ScreenType.GemGameScreen).Show(false));
            Assert.Equal(["Gems"], player.Texts);
        }
        // Back leaves no entry in the log, and the page still receives the update after it. Only
        // the explicit Hide logs "hide" and then, because it destroys, "release".
        CScreen.Back();
        CScreen.Update(0.1f);
        page.Hide(isDestroy: true);

        Assert.Equal("init show show init show show update hide release ", page.Calls);
        Assert.Empty(player.Texts);
        Assert.NotSame(page, CScreen.GetScreen(ScreenType.GemGameScreen));
    });

    [Fact]
    public void A_sprite_table_answers_by_index_and_by_the_first_of_a_name() => Player.Play(_ =>
    {
        Sprite first = Halves("a"), second = Halves("a"), third = Halves("b");
        var table = new SpriteRef(first, null, second, third);
        // The table has four entries, so -1 and 4 are outside it and answer null, just like the
        // empty entry at 1.
        Assert.Equal([null, first, null, third, null], new[] { -1, 0, 1, 3, 4 }.Select(index => table[index]));
        Assert.Equal([first, null], new[] { "a", "c" }.Select(table.GetSprite));
        Assert.Equal(["a", "b"], table.GetSpriteNames());
        // GetIndex goes by the sprite, not its name: the second "a" is found at 2, although a
        // lookup by name gives the first.
        Assert.Equal((2, -1), (table.GetIndex(second), new SpriteRef(null).GetIndex(second)));
        // Half red and half blue average to 127.5 in those channels, cut to 127; the alpha
        // expected is 0.
        Assert.Equal(Color.Bytes(127, 0, 127, 0), SpriteRef.GetAvgColor(first));
    });

    static Sprite Halves(string name) => new(name, 4, 4, pen =>
    {
        pen.Box(0, 0, 2, 4, 0, Color.Hex(0xFF0000));
        pen.Box(2, 0, 2, 4, 0, Color.Hex(0x0000FF));
    });

    public sealed class Page() : CScreen("screens/gems")
    {
        public string Calls { get; private set; } = "";

        protected override void OnInit() => Calls += "init ";
        protected override void OnRelease() => Calls += "release ";
        protected override void OnShow() => Calls += "show ";
        protected override void OnHide(CScreen? nextScreen) => Calls += "hide ";
        protected override void OnUpdate(float dt) => Calls += "update ";
    }
}
