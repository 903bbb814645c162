namespace Buzzline.Game;

/// <summary>Base of data assets that prepare themselves at start-up.</summary>
public abstract class BaseSOController
{
    public virtual void InitAndUpdateData()
    {
    }
}
