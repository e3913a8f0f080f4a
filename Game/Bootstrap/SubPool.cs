using Engine.Content;
using Engine.Scenes;

namespace Game.Bootstrap;

/// <summary>The copies of one template, in the order they were made.</summary>
internal sealed class SubPool(ObjectTemplate template)
{
    private readonly ObjectTemplate mTemplate = template;
    private readonly List<SubItem> mItemList = [];

    public SceneObject GetItem()
    {
        for (int i = 0; i < mItemList.Count; i++)
        {
            SubItem item = mItemList[i];
            if (item.mGo.IsDestroyed)
            {
                // A scene change destroyed the copy behind the pool's back; handing it out would give the
                // caller a dead object, so it is dropped and a live one takes its turn.
                mItemList.RemoveAt(i--);
            }
            else if (!item.mIsUse)
            {
                item.mIsUse = true;
                return item.mGo;
            }
        }

        var made = new SubItem(mTemplate.Instantiate()) { mIsUse = true };
        mItemList.Add(made);
        return made.mGo;
    }

    public void RecoverItem(SceneObject instance)
    {
        foreach (SubItem item in mItemList)
        {
            if (ReferenceEquals(item.mGo, instance))
            {
                item.mIsUse = false;
                return;
            }
        }

        instance.Destroy();
    }
}
