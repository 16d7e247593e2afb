using System.Text;
using System.Text.Json;
using Grumhold.Engine;
using Grumhold.Engine.Storage;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Orvik.Common;

namespace Grumhold.Game.Platforms.Mobile.UserReporting;

/// <summary>The user-report window, switched off in this build: it removes itself the moment it is published.</summary>
public sealed class UserReportingUiManager : ComponentPublishBehaviour<UserReportingUiManager>
{
    private static readonly JsonSerializerOptions _serializer = SaveJson.Options;
    private static readonly Encoding _encoding = Encoding.UTF8;

    public bool _takeScreenshot = true;
    public Button? _reportButton;
    public CanvasGroup? _popupCanvasGroup;
    public GameObject? _background;
    public InputField? _mailInput;
    public InputField? _messageInput;
    public InputField? _errorMessageInput;
    public Button? _submitButton;
    public Button? _cancelButton;
    public List<SaveDataManager.GameData> _cachedGameDatas = [];

    /// <summary>The options and text encoding a report's attached records would be written with.</summary>
    public static (JsonSerializerOptions Serializer, Encoding Encoding) ReportFormat => (_serializer, _encoding);

    protected override void OnPublish()
    {
        Log.Info("User Reporting Disabled - destroying Ui");
        Destroy(GameObject);
    }
}
