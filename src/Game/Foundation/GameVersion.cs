using Botworks.Platform.Hosting;
using Botworks.Platform.Scenes;
using Botworks.Platform.Ui;

namespace Botworks.Game.Foundation;

/// <summary>The version label in a corner of the screen.</summary>
public sealed class GameVersion : Behaviour
{
    public UiText? versionText;

    protected override void OnCreated()
    {
        if (versionText != null)
            versionText.text = "v." + AppInfo.version;
    }
}
