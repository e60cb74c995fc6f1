using Framework;

namespace Corvid.Content.Chat;

/// <summary>Turns a ".richtext.json", the icon formats and inline images by number, into the file that the client reads.</summary>
internal sealed class RichTextStep : ContentStep
{
    public override string[] Endings => [".richtext.json"];

    public override void Build(SourceFile source)
    {
        var conf = new RichTextConf();
        foreach ((int type, string format) in NumberedMembers.Read(source, "Icons", ""))
            conf.icon_fmt[type] = format;
        foreach ((int id, ImageSource image) in NumberedMembers.Read(source, "Images", new ImageSource()))
            conf.images[id] = new ImageConf(image.Sprite, image.Package, image.NativeSize);
        source.Emit(".bytes", conf.Encode());
    }

    public sealed class ImageSource
    {
        public string Sprite = "";
        public string Package = "";
        public bool NativeSize = true;
    }
}
