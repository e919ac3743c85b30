using Splashdown.Engine;
using Splashdown.Engine.Animation;
using Splashdown.Engine.Timing;
using Splashdown.Engine.UI;

namespace Splashdown.Game;

/// <summary>
/// The tap-to-fill reward chest. Each tap adds to the bar, which drains on real time; a bar filled to
/// <see cref="OpenAt"/> opens the chest and asks for the "OpenChest" video. Its animations run on real
/// time too, so a paused game still sees the chest move.
/// </summary>
public sealed class CrazyBox : Component
{
    public const float OpenAt = 0.6f;
    public const float HideAfterRealSeconds = 0.5f;
    /// <summary>A drained chest says so this long before it goes, rather than vanishing without a word.</summary>
    public const float LostNoteRealSeconds = 1.2f;
    public const string LostText = "宝箱溜走了，下次再快一点！";
    public const string VideoName = "OpenChest";
    public const string SpawnClip = "Spawn";
    public const string BoxClip = "Box";

    public string rewardText = "恭喜获得奖励";
    public SceneObject? icon;
    public SceneObject? btn;
    public Image? progressBar;
    public Label? bonusText;
    public float hitValue = 0.09f;
    public float decrease;
    public float delayTime = 0.2f;
    public bool finished;
    public Animator? anim;
    public float animTime;
    public bool isPlaying;

    protected override void OnCreate()
    {
        anim = icon?.GetComponent<Animator>();
        // Stepped here on real time instead of by itself on game time.
        if (anim != null)
            anim.Enabled = false;
    }

    protected override void OnEnabled()
    {
        if (progressBar != null)
        {
            progressBar.FillAmount = 0f;
            progressBar.SceneObject.SetActive(true);
        }
        bonusText?.SceneObject.SetActive(false);
        finished = false;
        Play(SpawnClip);
    }

    public void OnClickBox()
    {
        if (finished || progressBar == null)
            return;
        progressBar.FillAmount += hitValue;
        hitValue = decrease * Time.DeltaTime + 0.15f;
        if (!isPlaying)
            Play(BoxClip);
        if (progressBar.FillAmount < OpenAt)
            return;

        finished = true;
        if (bonusText != null)
        {
            bonusText.Text = rewardText;
            bonusText.SceneObject.SetActive(true);
        }
        progressBar.SceneObject.SetActive(false);
        OpenAD.Instance.ADVideo(VideoName, OpenChest1);
        StartRoutine(HideAfter(HideAfterRealSeconds));
    }

    protected override void OnUpdate()
    {
        Drain();
        AdvanceAnimation();
    }

    public void OpenChest1() => CrazyBoxManager.instance?.completeEvent1?.Invoke();

    public void WatchVideoChestAddCoin()
    {
    }

    // An opened chest is won: its bar no longer drains, so it cannot count as lost while it goes away.
    private void Drain()
    {
        if (finished || progressBar == null)
            return;
        float fill = progressBar.FillAmount;
        if (fill <= 0f || fill >= 1f)
            return;
        fill -= Time.UnscaledDeltaTime * decrease;
        progressBar.FillAmount = fill;
        if (fill > 0f)
            return;
        var manager = CrazyBoxManager.instance;
        if (manager == null)
            return;
        if (manager.dismissOnLose)
        {
            finished = true;
            if (bonusText != null)
            {
                bonusText.Text = LostText;
                bonusText.SceneObject.SetActive(true);
            }
            progressBar.SceneObject.SetActive(false);
            StartRoutine(HideAfter(LostNoteRealSeconds));
        }
        manager.loseEvent.Invoke();
    }

    private void AdvanceAnimation()
    {
        if (!isPlaying || anim == null)
            return;
        float delta = Time.UnscaledDeltaTime;
        animTime += delta;
        anim.Step(delta);
        if (animTime >= anim.GetCurrentStateInfo(0).Length)
        {
            isPlaying = false;
            animTime = 0f;
        }
    }

    private void Play(string clip)
    {
        if (anim == null)
            return;
        anim.Play(clip);
        anim.Step(0f);
        isPlaying = true;
        animTime = 0f;
    }

    private static IEnumerator<Wait> HideAfter(float realSeconds)
    {
        yield return Wait.RealSeconds(realSeconds);
        CrazyBoxManager.HideCarzyBox();
    }
}
