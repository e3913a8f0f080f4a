using System.Numerics;
using Engine.Rendering;
using Engine.Scenes;

namespace Game.Actions;

/// <summary>Put on the marker of a Tesk drag; moves it under the pointer in the scene's plane.</summary>
public sealed class TeskDragCom : Component
{
    public void MovePosition(Camera? camera, Vector3 screenPosition)
    {
        if (camera is null)
        {
            return;
        }

        Vector3 world = camera.ScreenToWorld(new Vector2(screenPosition.X, screenPosition.Y));
        Transform.Position = new Vector3(world.X, world.Y, 0f);
    }
}
