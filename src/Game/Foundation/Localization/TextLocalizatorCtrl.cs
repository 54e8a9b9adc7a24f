using Botworks.Platform.Scenes;
using Botworks.Platform.Tasks;
using Botworks.Platform.Ui;

namespace Botworks.Game.Foundation.Localization;

/// <summary>Shows interface string <see cref="locID"/> in the text of its object, again after every language change.</summary>
public sealed class TextLocalizatorCtrl : Behaviour
{
    /// <summary>Row of the interface table (an <see cref="OtherLocalization"/> constant); −1 leaves the text alone.</summary>
    public int locID = -1;

    /// <summary>The desktop panels read their rows from their own table.</summary>
    public LocalizedTable table = LocalizedTable.Interface;

    protected override void OnBeforeFirstFrame()
    {
        if (locID != -1)
            StartTask(LabelOnceTableIsLoaded());
    }

    public void Relocalize()
    {
        if (locID != -1)
            Label();
    }

    private IEnumerator<Wait> LabelOnceTableIsLoaded()
    {
        while (Rows().Length == 0)
            yield return Wait.NextFrame;
        Label();
    }

    private void Label()
    {
        UiText? text = GetBehaviour<UiText>();
        if (text == null)
            return;
        string[] rows = Rows();
        // A row missing from a short table shows nothing rather than stopping the interface.
        text.text = (uint)locID < (uint)rows.Length ? rows[locID] : string.Empty;
    }

    private string[] Rows() => table == LocalizedTable.Desktop ? DesktopLocalization.rows : GeneralCtrl.otherLocalization;
}
