/*
 * Creates the reward receiver from its template the first time and finds it by name afterwards,
 * firing a different ad point in each case. If the template is missing, it logs an error and fires
 * none.
 */
using System.Diagnostics.CodeAnalysis;
using Splashdown.Engine;
using Splashdown.Engine.Diagnostics;
using Splashdown.Engine.Scenes;

namespace Splashdown.Game;

/// <summary>Makes sure the reward receiver exists (once per run) before any video can be asked for.</summary>
public sealed class AddADManager : Component
{
    public static bool theFirstTime;
    /// <summary>
    /// Turns true 1.5 seconds after the receiver is created.
    /// </summary>
    public static bool Await;

    public SceneObject? aDManager;

    protected override void OnCreate()
    {
        var existing = SceneManager.Find(ADManager.ObjectName);
        if (existing != null)
        {
            aDManager = existing;
            OpenAD.Instance.PimAD("ReturnHomePage", false);
            return;
        }

        if (AssetsManager.Instance.GetAsset(ADManager.ObjectName) is not ObjectTemplate template)
        {
            Log.Error("未找到资源：" + ADManager.ObjectName);
            return;
        }
        aDManager = template.Instantiate();
        aDManager.Name = template.Name;
        // Without this a later scene would not find the receiver and would create another.
        aDManager.KeepAcrossSceneLoads();
        Invoke(nameof(NoAwait), 1.5f);
        OpenAD.Instance.PimAD("HomePage", false);
    }

    [SuppressMessage("Performance", "CA1822", Justification = "Called by name through Invoke.")]
    private void NoAwait() => Await = true;
}
