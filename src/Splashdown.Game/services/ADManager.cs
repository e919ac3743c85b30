using Splashdown.Engine;
using Splashdown.Engine.Diagnostics;
using Splashdown.Engine.Host;

namespace Splashdown.Game;

/// <summary>
/// Receives the host's reward replies. Each rewarded video keeps its own pending reward, so with two videos in
/// flight each reply pays its own, and a video closed early ("ADClosed") drops its reward for good: a late reply
/// can never pay it, and tells whoever asked for the video. A reply that names no video pays the most recent request,
/// as hosts without names expect.
/// </summary>
public sealed class ADManager : Component
{
    public const string ObjectName = "ADManager";

    public static ADManager? Instance { get; private set; }

    /// <summary>The reward of the most recent request, until it is paid or dropped.</summary>
    public Action? aDAward;

    private readonly Dictionary<string, Action> _pendingByVideo = new();
    private readonly Dictionary<string, Action> _closedByVideo = new();
    private string _latestVideo = "";

    protected override void OnCreate() => Instance = this;

    /// <summary>
    /// Arms <paramref name="reward"/> for <paramref name="video"/>, replacing an earlier request for the same video;
    /// <paramref name="closedEarly"/> runs instead if the host says the video was closed before its end.
    /// </summary>
    public void Arm(string video, Action reward, Action? closedEarly = null)
    {
        _pendingByVideo[video] = reward;
        if (closedEarly != null) _closedByVideo[video] = closedEarly;
        else _closedByVideo.Remove(video);
        _latestVideo = video;
        aDAward = reward;
    }

    /// <summary>The host's reply when a video ran to the end: pays that video's reward once.</summary>
    [HostReply]
    public void ADAward(string video = "")
    {
        var reward = Take(video.Length == 0 ? _latestVideo : video, out _);
        reward?.Invoke();
    }

    /// <summary>The host's reply when a video was closed before the end: its reward is dropped, not paid.</summary>
    [HostReply]
    public void ADClosed(string video)
    {
        if (Take(video, out var closedEarly) == null)
            return;
        Log.Info($"{video} 视频未看完，奖励未发放");
        closedEarly?.Invoke();
    }

    private Action? Take(string video, out Action? closedEarly)
    {
        _closedByVideo.Remove(video, out closedEarly);
        if (!_pendingByVideo.Remove(video, out var reward))
        {
            // A request armed before names were known (or by a test) is still paid by a plain reply.
            if (video.Length != 0 || aDAward == null) return null;
            reward = aDAward;
        }
        if (video == _latestVideo || ReferenceEquals(reward, aDAward))
        {
            aDAward = null;
            _latestVideo = "";
        }
        return reward;
    }
}
