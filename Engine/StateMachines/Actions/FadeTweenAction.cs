using Engine.Diagnostics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Tweening;

namespace Engine.StateMachines.Actions;

/// <summary>Fades the first tinted component (sprite, image, text) of the target, or of its child at <see cref="Path"/>, to <see cref="Alpha"/>.</summary>
public sealed class FadeTweenAction : TweenAction
{
    public Parameter<float> Alpha { get; set; } = new(0f);

    /// <summary>A child path below the target, such as "Frame/Title"; the target itself when left out.</summary>
    public string? Path { get; set; }

    protected override Tween? CreateTween(SceneObject target)
    {
        SceneObject? holder = string.IsNullOrEmpty(Path) ? target : target.Find(Path);
        if (holder?.GetComponent<ITinted>() is { } tinted)
        {
            return tinted.FadeTo(Alpha.Value, Duration.Value);
        }

        Log.Warning($"{Machine.Describe()}: '{target.Name}{(string.IsNullOrEmpty(Path) ? "" : "/" + Path)}' has nothing tinted to fade.");
        return null;
    }
}
