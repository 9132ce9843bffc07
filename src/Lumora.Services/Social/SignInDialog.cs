using Lumora.Game.Core;

namespace Lumora.Services.Social;

/// <summary>
/// The social network's sign-in: the member's name and password, to sign in or to make the account. It stays over
/// the game until the network accepts the member or the player closes it, which the back key does too.
/// </summary>
public sealed class SignInDialog : UICanvas
{
    public const string Template = "Social/CanvasSocialSignIn";

    public required TextField txtName;
    public required TextField txtPassword;
    public required Text txtError;

    /// <summary>What the sign-in is for.</summary>
    public required Text txtHint;
    public required Button btnSignIn;
    public required Button btnCreate;

    /// <summary>Name, password, whether to make the account, and the call that says why it failed (null: done).</summary>
    private Action<string, string, bool, Action<string?>>? onSubmit;
    private Action? onClose;
    private bool waiting;
    private bool heldNoBack;

    /// <param name="hint">The key of what the sign-in is for, when it is not the first sign-in.</param>
    public static SignInDialog Open(
        Action<string, string, bool, Action<string?>> onSubmit,
        Action onClose,
        string? hint = null
    )
    {
        var node = Assets.Template(Template).Instantiate();
        node.SurviveSceneLoads();
        var dialog = node.Require<SignInDialog>();
        if (hint is not null)
            dialog.txtHint.Key = hint;
        dialog.onSubmit = onSubmit;
        dialog.onClose = onClose;
        dialog.heldNoBack = Manager.isNoBack;
        // The back key belongs to the dialog while it shows: it closes it.
        Manager.isNoBack = true;
        dialog.Show(true);
        return dialog;
    }

    public void OnClickSignIn() => Submit(create: false);

    public void OnClickCreate() => Submit(create: true);

    /// <summary>Closes without signing in, which cancels the sign-in.</summary>
    public void Close()
    {
        if (onClose is not { } closed)
            return;
        onClose = null;
        onSubmit = null;
        End();
        closed();
    }

    protected override void OnFrame()
    {
        if (onClose is not null && Keyboard.BackPressed)
            Close();
    }

    protected override void OnDestroy()
    {
        if (onClose is not null)
            Close();
    }

    private void Submit(bool create)
    {
        if (waiting || onSubmit is not { } submit)
            return;
        string name = txtName.Value.Trim();
        if (name.Length < 3 || txtPassword.Value.Length < 6)
        {
            txtError.Key = "lb_social_too_short";
            return;
        }
        waiting = true;
        txtError.Key = "lb_social_wait";
        btnSignIn.Interactable = btnCreate.Interactable = false;
        submit(
            name,
            txtPassword.Value,
            create,
            error =>
            {
                waiting = false;
                btnSignIn.Interactable = btnCreate.Interactable = true;
                if (error is null)
                {
                    onClose = null;
                    onSubmit = null;
                    End();
                }
                else
                    txtError.Value = error;
            }
        );
    }

    private void End()
    {
        GameManager.Find()?.isNoBack = heldNoBack;
        if (Node.IsAlive)
            Node.Destroy();
    }
}
