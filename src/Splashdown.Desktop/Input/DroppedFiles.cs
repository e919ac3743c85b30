using System.Runtime.InteropServices;
using Raylib_cs;
using Splashdown.Game;

namespace Splashdown.Desktop.Input;

/// <summary>Files dropped on the window: each is offered to the ghosts folder, which takes in only what checks out.</summary>
internal static unsafe class DroppedFiles
{
    public static void OfferTo(GhostLibrary library)
    {
        if (!Raylib.IsFileDropped()) return;
        var dropped = Raylib.LoadDroppedFiles();
        try
        {
            for (uint i = 0; i < dropped.Count; i++)
                if (Marshal.PtrToStringUTF8((nint)dropped.Paths[i]) is { Length: > 0 } path) library.ImportWhenReady(path);
        }
        finally
        {
            Raylib.UnloadDroppedFiles(dropped);
        }
    }
}
