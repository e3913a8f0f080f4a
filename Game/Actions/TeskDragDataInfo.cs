namespace Game.Actions;

/// <summary>One Tesk drag: the marker that follows the finger and the scene object being dragged.</summary>
public sealed class TeskDragDataInfo
{
    public TeskDragCom dragCom;

    public TeskDragItem data;

    public TeskDragDataInfo(TeskDragCom dragCom, TeskDragItem data)
    {
        this.dragCom = dragCom;
        this.data = data;
    }
}
