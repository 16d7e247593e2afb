using Grumhold.Engine.Storage;

namespace Grumhold.Game.Platforms.Handler;

public partial class PcHandler
{
    /// <summary>A file of the desktop's save folder.</summary>
    public sealed class PcFile : PlatformFile
    {
        private readonly SaveFileEntry? _fileInfo;

        public PcFile(SaveFileEntry? fileInfo) => _fileInfo = fileInfo;

        /// <summary>The listing's entry, with the file's times; none when the wrapper holds no file.</summary>
        public SaveFileEntry? Entry => _fileInfo;

        public override string? Name => _fileInfo?.Name;
    }
}
