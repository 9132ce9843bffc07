using Lumora.Desktop.Platform;
using Lumora.Desktop.Startup;
using Lumora.Services;

// Before any thread of the window or the server allocates.
MallocArenas.Cap();
return CommandLine.Run(args, Composition.Settings);
