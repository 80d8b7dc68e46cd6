/*
 * Covers how scenes are registered, loaded and replaced, and what happens to objects that are
 * copied, kept or destroyed along the way. Scenes are builder delegates under a name; LoadScene
 * queues a request that the next host frame carries out, while LoadSceneNow builds at once. The
 * private behaviours give the tests something to follow: a persistent singleton that counts its
 * wake-ups and a holder full of references to copy.
 */
using Carrom.Platform.Tweening;
using Carrom.Platform.Scenes;
using Carrom.Tests.Support;

namespace Carrom.Tests.Scenes;

public sealed class SceneLoadingTests : EngineTest
{
    /// <summary>
    /// Persistent keeps the instance through a scene change, and the counter shows whether OnAwake
    /// ran again on it.
    /// </summary>
    sealed class Controller : Singleton<Controller>
    {
        protected override bool Persistent => true;
        public int awakes;
        protected override void OnAwake() => awakes++;
    }

    /// <summary>
    /// Its fields cover the cases a copy has to handle: a reference to a child object, one to
    /// itself, a list of references and a plain value.
    /// </summary>
    sealed class Holder : Behaviour
    {
        public SceneObject? child;
        public Holder? self;
        public List<Transform> parts = new();
        public int counter;
    }

    /// <summary>
    /// Counts builder runs across both scenes, so a request that was dropped can be told from one
    /// that was built and replaced.
    /// </summary>
    int builds;

    void RegisterScenes()
    {
        SceneManager.Register("A", () =>
        {
            builds++;
            new SceneObject("controller").AddComponent<Controller>();
            new SceneObject("a-only");
        });
        SceneManager.Register("B", () => { builds++; new SceneObject("b-only"); });
    }

    [Fact]
    public void Persistent_controllers_survive_loads_and_a_second_copy_destroys_itself()
    {
        RegisterScenes();
        SceneManager.LoadSceneNow("A");
        var first = Controller.Instance;
        Assert.NotNull(first);

        SceneManager.LoadScene("B");
        host.Frame();
        Assert.Null(SceneObject.Find("a-only"));
        Assert.NotNull(SceneObject.Find("b-only"));
        Assert.Same(first, Controller.Instance);

        // Scene A's builder makes a second controller while the first is still alive; the
        // duplicate has to go, leaving one object of that name and one wake-up on the survivor.
        SceneManager.LoadScene("A");
        host.Frame();
        Assert.Same(first, Controller.Instance);
        Assert.Equal(1, first!.awakes);
        Assert.Single(Engine.Objects, o => o.name == "controller");
    }

    [Fact]
    public void Two_load_requests_in_one_frame_load_one_scene()
    {
        RegisterScenes();
        SceneManager.LoadScene("A");
        // The later request replaces the earlier one before the frame runs, so A's builder is not
        // called.
        SceneManager.LoadScene("B");
        host.Frame();
        Assert.Equal(1, builds);
        Assert.Equal("B", SceneManager.activeSceneName);
    }

    [Fact]
    public void Loading_an_unknown_scene_names_it()
    {
        // The name is checked when the load is requested, so the error reaches the caller rather
        // than a later frame.
        var e = Assert.Throws<ArgumentException>(() => SceneManager.LoadScene("Nowhere"));
        Assert.Contains("Nowhere", e.Message);
    }

    [Fact]
    public void Instantiate_copies_the_tree_and_redirects_inner_references()
    {
        var template = new SceneObject("template", active: false);
        var child = new SceneObject("child", template.transform);
        var holder = template.AddComponent<Holder>();
        holder.child = child;
        holder.self = holder;
        holder.parts.Add(child.transform);
        holder.counter = 7;

        var parent = new SceneObject("parent");
        var copy = SceneObject.Instantiate(template, parent.transform);
        var copied = copy.GetComponent<Holder>()!;

        Assert.NotSame(holder, copied);
        // References that point inside the template must point to the matching object in the copy;
        // otherwise the copy would steer the template's child.
        Assert.Same(copy.transform.Find("child")!.gameObject, copied.child);
        Assert.Same(copied, copied.self);
        // The list itself must be a new one as well, or adding to the copy's parts would change
        // the template's.
        Assert.NotSame(holder.parts, copied.parts);
        Assert.Same(copy.transform.Find("child"), copied.parts[0]);
        Assert.Equal(7, copied.counter);
        Assert.Same(parent.transform, copy.transform.parent);
        // The copy takes over the template's own inactive state, even under an active parent.
        Assert.False(copy.activeSelf);
    }

    [Fact]
    public void Tweens_of_a_destroyed_object_end_with_it()
    {
        var spinner = new SceneObject("spinner");
        var child = new SceneObject("icon", spinner.transform).transform;
        // A loop count of -1 repeats without end, so only the destruction can finish this tween.
        // It runs on the child while the parent is destroyed, which shows that the kill reaches
        // down the tree.
        var endless = child.RotateTo(new System.Numerics.Vector3(0, 360, 0), 1f).SetLoops(-1);
        host.Frames(3);
        Assert.True(endless.IsActive);

        SceneObject.Destroy(spinner);
        host.Frame();
        Assert.True(endless.IsKilled);
    }

    [Fact]
    public void A_scene_that_fails_to_build_is_reported_and_the_frames_go_on()
    {
        var reported = new List<Exception>();
        Engine.ExceptionHandler = reported.Add;
        SceneManager.Register("Broken", () => throw new InvalidOperationException("no table"));
        SceneManager.LoadScene("Broken");
        host.Frame();
        // The second frame shows that the failed load is not tried again: the handler still holds
        // just one exception.
        host.Frame();
        Assert.Equal("no table", Assert.Single(reported).Message);
    }
}
