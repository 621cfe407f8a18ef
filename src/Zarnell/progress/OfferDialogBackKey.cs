using Zarnell.Engine.Scene;
using Zarnell.Screens;

namespace Zarnell.Progress;

/// <summary>The back key on an open missions or challenge dialog closes it, as its cross does.</summary>
public sealed class OfferDialogBackKey : Script, IBackHandler
{
    public OfferDialogController? controller;

    public bool HandleBack()
    {
        if (controller == null)
        {
            return false;
        }

        controller.ButtonCloseClick();
        return true;
    }
}
