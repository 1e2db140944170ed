/*
 * Checks the life of the singleton base classes: when an instance is made, whether it survives a
 * scene load, and what happens when a scene brings its own. Small private subclasses stand for the
 * kinds, and the theories pick one by name through Reach and Make, because attribute arguments
 * must be constants. Instances are held statically, so the tests count on Player.Play for a fresh
 * start.
 */
using Quillbex.Foundation;
using Tolva;

namespace Quillbex.Tests.Foundation;

public class SingletonTests
{
    sealed class Hub : SingletonComponent<Hub>
    {
        public int Inits { get; private set; }

        public override void Init() => Inits++;
    }

    sealed class Placed : PersistentSingletonComponent<Placed>;

    sealed class Lasting : SingletonPersistentAutoCreate<Lasting>;

    sealed class Passing : AutoCreateSingletonComponent<Passing>;

    sealed class Seen : VisibleSingleton<Seen>;

    sealed class Unseen : HiddenSingleton<Unseen>;

    /// <summary>
    /// Runs a callback during its own creation, which lets a test reach for a singleton while the
    /// scene is still being set up.
    /// </summary>
    sealed class Asker(Action ask) : Component
    {
        protected override void OnCreate() => ask();
    }

    sealed class Table : SingletonScriptObject<Table>
    {
        public int Inits { get; private set; }

        protected override void Init() => Inits++;
    }

    static Component? Reach(string kind) => kind switch
    {
        nameof(Hub) => Hub.Ins,
        nameof(Placed) => Placed.Ins,
        nameof(Lasting) => Lasting.Instance,
        nameof(Passing) => Passing.Instance,
        nameof(Seen) => Seen.Instance,
        _ => Unseen.Instance,
    };

    /// <summary>
    /// The kinds are private nested classes, which GetNestedType finds only with the NonPublic
    /// flag.
    /// </summary>
    static Component Make(string kind) => (Component)Activator.CreateInstance(typeof(SingletonTests).GetNestedType(kind,
        System.Reflection.BindingFlags.NonPublic)!)!;

    /// <summary>
    /// The scene hands out the very objects passed in, so a test can compare them with the
    /// singleton afterwards. Loading is not finished when Load returns, hence the wait.
    /// </summary>
    static void LoadScene(Player player, params ISceneItem[] items)
    {
        Scenes.Register("next", () => items);
        Scenes.Load("next");
        player.Wait(0.1);
    }

    [Theory]
    [InlineData(nameof(Hub), true)]
    [InlineData(nameof(Lasting), true)]
    [InlineData(nameof(Seen), true)]
    [InlineData(nameof(Unseen), true)]
    [InlineData(nameof(Passing), false)]
    public void One_is_made_on_first_use_and_only_the_lasting_kinds_survive_a_scene_load(string kind, bool survives) => Player.Play(player =>
    {
        var first = Reach(kind);
        Assert.Same(first, Reach(kind));
        LoadScene(player);
        Assert.True(Reach(kind).IsAlive());
        // Passing is replaced by a new instance after the load, while the others must be the same
        // object as before.
        Assert.Equal(survives, first == Reach(kind));
    });

    [Theory]
    [InlineData(nameof(Placed))]
    [InlineData(nameof(Lasting))]
    [InlineData(nameof(Seen))]
    [InlineData(nameof(Unseen))]
    public void One_from_a_scene_is_adopted_even_before_its_own_creation_and_a_second_gives_way(string kind) => Player.Play(player =>
    {
        var (first, second) = (Make(kind), Make(kind));
        // The Asker stands before first in the scene, so it asks when first has not been created
        // yet. The lookup must find first and not make another.
        LoadScene(player, new Asker(() => Reach(kind)), first);
        LoadScene(player, second);
        Assert.Same(first, Reach(kind));
        Assert.Equal((true, false), (first.IsAlive(), second.IsAlive()));
    });

    [Fact]
    public void A_component_singleton_is_set_up_once_and_never_comes_back() => Player.Play(player =>
    {
        Assert.Equal(($"(singleton) {typeof(Hub).FullName}", 1), (Hub.Ins.Object.Name, Hub.Ins.Inits));
        Hub.Ins.DestroyInstance();
        // Once destroyed, the singleton stays null even though the new scene contains a Hub.
        LoadScene(player, new Hub());
        Assert.Null(Hub.Ins);
    });

    [Fact]
    public void Of_two_component_singletons_the_first_serves_after_one_complaint() => Player.Play(player =>
    {
        var first = new Hub();
        LoadScene(player, first, new Hub());
        // Init has not run for a Hub that came from the scene; the one made on demand in the test
        // above had it run once.
        Assert.Equal((first, 0), (Hub.Ins, Hub.Ins.Inits));
        Assert.Contains("never be more than 1", Assert.Single(player.TakeErrors()));
    });

    [Fact]
    public void A_missing_asset_is_looked_for_again_and_set_up_when_found() => Player.Play(_ =>
    {
        // This failed lookup must not be remembered, or the asset registered next would stay out
        // of reach.
        Assert.Null(Table.Ins);
        Resources.Register("GameAssets/Table", () => new Table());
        Assert.Equal((1, 1), (Table.Ins!.Inits, Table.Ins.Inits));
    });
}
