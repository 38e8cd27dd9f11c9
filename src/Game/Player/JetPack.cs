using Jetpack.Runtime;
using Jetpack.Runtime.Drawing;
using Jetpack.Runtime.UI;

namespace Jetpack.Game.Player;

/// <summary>
/// The jet-pack button: a click toggles jet mode while there is fuel. It shows the mode on its
/// picture and hold label, and decides whether flying is allowed.
/// </summary>
public sealed class JetPack : Component
{
    private UiButton? jetPuckButton;

    /// <summary>Button picture while jet mode is on.</summary>
    public SpriteFrame SelectedSprite;

    /// <summary>Button picture while jet mode is off.</summary>
    public SpriteFrame NormalImage;

    public PlayerProperties playerProperties = null!;

    /// <summary>Label shown only while jet mode is on.</summary>
    public UiText? textHold;

    public bool JetOn;

    protected override void OnFirstFrame()
    {
        jetPuckButton = Get<UiButton>();
        if (jetPuckButton is not null)
        {
            jetPuckButton.Clicked += JetPackOn;
        }

        JetOn = false;
        playerProperties.isCanFly = false;
    }

    protected override void OnFrame()
    {
        var record = playerProperties;
        if (JetOn)
        {
            ShowPicture(SelectedSprite);
            textHold?.Owner.Switch(true);
            if (record.isHaveFeel)
            {
                record.isCanFly = true;
            }
        }
        else
        {
            ShowPicture(NormalImage);
            textHold?.Owner.Switch(false);
            record.isCanFly = false;
        }

        if (!record.isHaveFeel)
        {
            JetOn = false;
            record.isCanFly = false;
        }
    }

    private void JetPackOn()
    {
        if (playerProperties.isHaveFeel)
        {
            JetOn = !JetOn;
        }
    }

    private void ShowPicture(SpriteFrame picture)
    {
        var image = jetPuckButton?.Image;
        if (image is not null)
        {
            image.Picture = picture;
        }
    }
}
