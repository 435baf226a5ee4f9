/*
 * Sets up a template with four service components, clones it, changes the clone and checks that
 * the template is untouched. Values are set on the template before cloning, so state shared by
 * both would show up as a changed template value or a wrong colour on the clone.
 */
using Engine.Tests.Models;

namespace Engine.Tests;

/// <summary>Service components on templates: every clone keeps run-time state of its own.</summary>
public sealed class ServiceCloneTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Clones_keep_their_own_clip_speeds_animator_values_tints_and_preview_stage()
    {
        var table = new AnimationClipTable { clips = { new AnimationClip { name = "idle", loop = true } } };
        var controller = new AnimatorController
        {
            defaultState = "idle",
            parameters = { new AnimatorParameter { name = "run", type = AnimatorParameterType.Bool } },
            states = { new AnimatorState { name = "idle" } },
        };
        // The template is built under a detached parent.
        var template = TestModel.Make("Hero", Color.Blue, SceneObject.CreateDetached("templates").Transform);
        var player = template.AddComponent<ClipPlayer>();
        player.table = table;
        player.SetClipSpeed(0, 2);
        var animator = template.AddComponent<Animator>();
        animator.controller = controller;
        animator.SetBool("run", true);
        var tint = template.AddComponent<ModelTint>();
        tint.Grayscale = true;
        var preview = template.AddComponent<ModelPreview>();
        var stage = preview.Stage;

        var clone = World.Instantiate(template);
        // The clone gets values that differ from the template's, 5 against 2 and false against
        // true, so a write reaching the template would be seen.
        clone.GetComponent<ClipPlayer>()!.SetClipSpeed(0, 5);
        clone.GetComponent<Animator>()!.SetBool("run", false);
        clone.GetComponent<ModelTint>()!.Grayscale = false;

        Assert.Equal(2, player.GetClipSpeed(0));
        Assert.True(animator.GetBool("run"));
        // The template was already grey when copied, so the clone must still know the untinted
        // blue to return to it.
        Assert.Equal(Color.Blue, clone.GetComponent<StandInModel>()!.body!.color);
        Assert.NotEqual(Color.Blue, template.GetComponent<StandInModel>()!.body!.color);
        Assert.NotSame(stage, clone.GetComponent<ModelPreview>()!.Stage);
        // The clone's preview starts without a model.
        Assert.Null(clone.GetComponent<ModelPreview>()!.Model);
    }
}
