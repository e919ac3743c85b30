namespace Splashdown.Content.Models;

/// <summary>
/// Names and paths of a rider's moving parts. The root stands on the ground between the feet and faces -Z;
/// every part's pivot is its joint (hips, neck, shoulder, hip socket) so a pose turns it about that joint.
/// </summary>
public static class RiderRig
{
    public const string Hips = "Hips";
    public const string Body = "Hips/Body";
    public const string Head = "Hips/Body/Head";
    public const string ArmL = "Hips/Body/ArmL";
    public const string ArmR = "Hips/Body/ArmR";
    public const string LegL = "Hips/LegL";
    public const string LegR = "Hips/LegR";

    /// <summary>In the order the rider controller registers them, so index = part number in the rig.</summary>
    public static readonly string[] Paths = { Hips, Body, Head, ArmL, ArmR, LegL, LegR };

    public const int HipsPart = 0;
    public const int BodyPart = 1;
    public const int HeadPart = 2;
    public const int ArmLPart = 3;
    public const int ArmRPart = 4;
    public const int LegLPart = 5;
    public const int LegRPart = 6;

    /// <summary>Height of the hip joint above the ground when standing.</summary>
    public const float HipHeight = 0.34f;
}
