using Engine;
using Engine.Content;
using Engine.Diagnostics;
using Engine.Scenes;
using Vantle;

namespace Game.Dialogue;

/// <summary>Puts a box of the dialogue family on the root canvas from its template.</summary>
internal static class DialogBoxTemplate
{
    /// <summary>
    /// A copy of the template at <paramref name="path"/> under the root canvas, or none when either is missing;
    /// the fault is logged with what the player then does not see (<paramref name="box"/>, <paramref name="shown"/>).
    /// </summary>
    public static SceneObject? Instantiate(string path, string box, string shown)
    {
        if (VTDirector.SP.UICanvas is not { } canvas)
        {
            Log.Error($"No UI canvas to put the {box} \"{path}\" under; the {shown} is not shown.");
            return null;
        }

        if (EngineRuntime.Current.Content.Load<ObjectTemplate>(path) is not { } template)
        {
            Log.Error($"No object template at \"{path}\"; the {shown} is not shown.");
            return null;
        }

        return template.Instantiate(canvas.SceneObject);
    }
}
