/*
 * Adds prefixed info logging to the change announcements inherited from BaseModel.
 */
namespace Modules.DesignPatterns.MVVMs;

public abstract class BaseViewModel : BaseModel
{
    protected void Log(string message)
    {
        Splashdown.Engine.Diagnostics.Log.Info("[BaseViewModel] " + message);
    }
}
