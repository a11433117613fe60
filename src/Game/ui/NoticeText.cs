using System.Globalization;
using Engine;
using KivBaseCore;

/// <summary>A tutorial notice's words, wrapped to its bubble; a "{0}" in them is filled in when the notice shows.</summary>
public sealed class NoticeText : BaseBehaviour
{
    public Text? mLabel;
    public string mText = "";

    /// <summary>Shows the words with <paramref name="name"/> in place of "{0}".</summary>
    public void Say(string name = "")
    {
        if (mLabel is null) return;
        var text = string.Format(CultureInfo.InvariantCulture, mText, name);
        mLabel.Value = TextWrapping.Wrap(text, mLabel.FontSize, mLabel.Transform.Size.X, mLabel.World.TextMeasurer);
    }
}
