using Splashdown.Engine;

namespace Splashdown.Game;

/// <summary>
/// Fires the ad points of its set flags each time its screen becomes active. A set <see cref="isOpen"/> is a
/// skip token: the first activation is let off (for the game-UI point, the first <see cref="indexMax"/> + 1).
/// </summary>
public sealed class JumpSceneOpenAD : Component
{
    public bool isOpen;
    public bool scene;
    public bool paus;
    public bool homePage;
    public bool gameUI;
    public bool set;
    public bool playerDeath;
    public bool quit;
    public bool chapter;
    public bool win;
    public bool lose;
    public bool difficultySelect;
    public int index;
    public int indexMax;

    protected override void OnEnabled()
    {
        Fire(scene, "OpenPlayScene", false);
        Fire(paus, "OpenPaus", false);
        Fire(homePage, "HomePage", false);
        Fire(gameUI, "OpenGameUI", true);
        Fire(playerDeath, "PlayerDeath", false);
        Fire(set, "OpenSet", false);
        Fire(quit, "OpenQuit", false);
        Fire(chapter, "OpenChapter", false);
        Fire(win, "OpenWin", false);
        Fire(lose, "OpenLose", false);
        Fire(difficultySelect, "OpenDifficultySelect", false);
    }

    private void Fire(bool flag, string actionName, bool countsActivations)
    {
        if (!flag)
            return;
        if (!isOpen)
        {
            OpenAD.Instance.PimAD(actionName, false);
            return;
        }
        if (!countsActivations)
        {
            isOpen = false;
            return;
        }
        index++;
        if (index > indexMax)
            isOpen = false;
    }

    public void OpenPlayScene() { }
    public void OpenPaus() { }
    public void HomePage() { }
    public void OpenGameUI() { }
    public void PlayerDeath() { }
    public void OpenSet() { }
    public void OpenQuit() { }
    public void OpenChapter() { }
    public void OpenWin() { }
    public void OpenLose() { }
    public void OpenDifficultySelect() { }
}
