/*
 * Checks that both list binders spread a list of texts over item views: reusing views, copying
 * missing ones and hiding or destroying the surplus. Views creates the starting items under a
 * shared parent, and Bind runs the chosen binder, so one theory can cover both. The views and the
 * update callback write to one journal, which shows the order of the calls. Destroyed views stay
 * alive until the end of the frame, so tests that look for destruction run a frame first.
 */
using Engine;
using Engine.Tests.UI;
using Engine.UI;
using kolra;
using kolra.ui.lists;

namespace Game.Tests.Framework.Ui;

/// <summary>Lists of texts bound to the item views under a parent, by the field binder and by the component binder.</summary>
public sealed class ListContainerTests : IDisposable
{
    private readonly UiDriver _ui = new();
    private readonly Journal _journal = new();
    private readonly RectTransform _parent;

    public ListContainerTests() => _parent = UiFactory.Element(_ui.Canvas, "Rewards");

    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// Public because the public theory methods take it as a parameter; a less accessible type
    /// would not compile there.
    /// </summary>
    public enum Binder
    {
        Field,
        Component,
    }

    /// <summary>Adds <paramref name="count"/> views under the parent.</summary>
    private List<TextItem> Views(int count) =>
        Enumerable.Range(0, count).Select(i => NewView(_parent, "View " + i)).ToList();

    /// <summary>
    /// The shared journal is assigned before any data is bound, so every "set" entry of the view or
    /// its copies lands in the same list.
    /// </summary>
    private TextItem NewView(Component parent, string name)
    {
        var view = UiFactory.Element(parent, name).SceneObject.AddComponent<TextItem>();
        view.journal = _journal;
        return view;
    }

    /// <summary>Binds through a field binder, or through a component binder whose template lies outside the parent.</summary>
    private List<TextItem> Bind(Binder binder, IList<string> list, bool destroyRedundant = false, bool replaceTemplate = false)
    {
        // The field binder gets no template and has to copy a view it finds under the parent. The
        // component binder gets its own, placed under the canvas and inactive, so it is not
        // counted among the parent's views.
        if (binder == Binder.Field)
        {
            var field = new UIListContainer<string, TextItem> { destroyRedundant = destroyRedundant, replaceTemplate = replaceTemplate };
            field.SetList(_parent.Transform, list, view => _journal.entries.Add("updated " + view.data));
            return field.UIList;
        }
        var component = _ui.Canvas.SceneObject.AddComponent<TextList>();
        component.container = _parent.Transform;
        component.itemTemplate = NewView(_ui.Canvas, "Template");
        component.itemTemplate.SceneObject.SetActive(false);
        (component.destroyRedundant, component.replaceTemplate) = (destroyRedundant, replaceTemplate);
        // The callback writes "updated" with the view's data, so its entry shows the new text only
        // if SetData ran before it.
        component.SetList(list, view => _journal.entries.Add("updated " + view.data));
        return component.uiList;
    }

    [Theory]
    [InlineData(Binder.Field, false)]
    [InlineData(Binder.Field, true)]
    [InlineData(Binder.Component, false)]
    [InlineData(Binder.Component, true)]
    public void Three_elements_over_five_views_show_the_first_three_and_hide_or_destroy_the_rest(Binder binder, bool destroyRedundant)
    {
        var views = Views(5);
        Bind(binder, ["a", "b", "c"], destroyRedundant);
        _ui.Frame();

        Assert.Equal(["a", "b", "c"], views.Take(3).Select(v => v.data));
        Assert.True(views.Take(3).All(v => v.SceneObject.ActiveSelf));
        Assert.True(views.Skip(3).All(v => !v.SceneObject.ActiveSelf));
        // The surplus views are hidden in either mode, but with destroyRedundant they must also be
        // dead, so being alive has to be the opposite of the flag.
        Assert.True(views.Skip(3).All(v => v.IsAlive() != destroyRedundant));
    }

    [Theory]
    [InlineData(Binder.Field, true)]
    [InlineData(Binder.Component, false)]
    public void An_empty_list_destroys_the_views_but_the_field_binder_keeps_its_first_one_hidden(Binder binder, bool keepsFirst)
    {
        var views = Views(3);
        Bind(binder, [], destroyRedundant: true);
        _ui.Frame();

        // The field binder takes its copies from the views under the parent, so it keeps one of
        // them for a later binding; the component binder has a separate template and can drop all
        // three.
        Assert.Equal(keepsFirst, views[0].IsAlive());
        Assert.False(views[0].SceneObject.ActiveSelf);
        Assert.False(views[1].IsAlive() || views[2].IsAlive());
    }

    [Theory]
    [InlineData(Binder.Field)]
    [InlineData(Binder.Component)]
    public void Four_elements_over_one_view_make_three_copies_each_updated_after_its_data_in_order(Binder binder)
    {
        var original = Views(1)[0];
        var bound = Bind(binder, ["a", "b", "c", "d"]);

        // One reused view plus three copies make four. The component binder's template lies
        // outside the parent and does not add a fifth.
        Assert.Equal(4, _parent.SceneObject.GetComponentsInChildren<TextItem>().Count);
        Assert.Same(original, bound[0]);
        Assert.Equal(["a", "b", "c", "d"], bound.Select(v => v.data));
        Assert.Equal(["set a", "updated a", "set b", "updated b", "set c", "updated c", "set d", "updated d"], _journal.entries);
    }

    [Theory]
    [InlineData(Binder.Field)]
    [InlineData(Binder.Component)]
    public void Replacing_the_template_puts_new_copies_in_place_and_destroys_the_old_views_at_the_end_of_the_frame(Binder binder)
    {
        var old = Views(2);
        var bound = Bind(binder, ["a", "b"], replaceTemplate: true);

        Assert.Equal(2, bound.Count);
        Assert.DoesNotContain(bound, old.Contains);
        // Old and new views exist side by side until the frame ends, so code that reads the
        // parent's children right after the binding would still meet the old ones.
        Assert.True(old.All(v => v.IsAlive()));
        _ui.Frame();
        Assert.False(old.Any(v => v.IsAlive()));
        Assert.Equal(["a", "b"], _parent.SceneObject.GetComponentsInChildren<TextItem>().Select(v => v.data));
    }

    [Fact]
    public void A_field_binder_without_a_view_to_copy_names_its_parent()
    {
        var list = new UIListContainer<string, TextItem>();

        var error = Assert.Throws<InvalidOperationException>(() => list.SetList(_parent.Transform, ["a"]));
        Assert.Contains("\"Rewards\"", error.Message);
        // An empty list needs no copy, so the same parent without views is accepted here.
        list.SetList(_parent.Transform, []);
        Assert.Empty(list.UIList);

        var template = NewView(_parent, "Inactive template");
        // The light binding looks for active views only, so an inactive one does not serve as a
        // template and the call fails as if the parent were empty.
        template.SceneObject.SetActive(false);
        var light = new UIListContainer<string, TextItem>();
        error = Assert.Throws<InvalidOperationException>(() => light.SetList(_parent.SceneObject, ["a"], (_, _, _) => { }));
        Assert.Contains("\"Rewards\"", error.Message);
    }

    [Fact]
    public void The_light_binding_fills_the_active_views_through_the_caller_and_keeps_the_data_of_the_last_main_binding()
    {
        var views = Views(2);
        var list = new UIListContainer<string, TextItem>();
        // Binds "main" to the first view and hides the second, which is why the light binding
        // below does not reuse the second one.
        list.SetList(_parent.Transform, ["main"]);
        // A null parent empties UIList but leaves List at "main".
        list.SetList(null, ["ignored"]);
        Assert.Empty(list.UIList);
        Assert.Equal(["main"], list.List!);

        var filled = new List<(string, TextItem, int)>();
        // The one active view takes "x", and "y" and "z" get new copies. The light binding hands
        // element, view and index to the caller and does not call SetData, so the journal still
        // holds just "set main".
        list.SetList(_parent.SceneObject, ["x", "y", "z"], (element, view, index) => filled.Add((element, view, index)));

        Assert.Equal(["x", "y", "z"], filled.Select(f => f.Item1));
        Assert.Equal([0, 1, 2], filled.Select(f => f.Item3));
        Assert.Equal(filled.Select(f => f.Item2), list.UIList);
        Assert.Same(views[0], filled[0].Item2);
        Assert.DoesNotContain(views[1], list.UIList);
        Assert.True(list.UIList.All(v => v.SceneObject.ActiveSelf));
        Assert.Equal(["main"], list.List!);
        Assert.Equal(["set main"], _journal.entries);
    }

    internal sealed class TextItem : BaseUIData<string>
    {
        /// <summary>
        /// The default lets a view work on its own; NewView replaces it with the journal of the
        /// test.
        /// </summary>
        public Journal journal = new();
        public string? data;

        public override void SetData(string t)
        {
            data = t;
            journal.entries.Add("set " + t);
        }
    }

    /// <summary>Entries shared by a view and its copies (a copied view keeps the same journal, not a copy of it).</summary>
    internal sealed class Journal
    {
        public readonly List<string> entries = [];
    }

    /// <summary>
    /// Closes the generic binder over text and TextItem, which gives AddComponent a concrete type
    /// to attach.
    /// </summary>
    private sealed class TextList : UIBaseListContainer<string, TextItem>
    {
    }
}
