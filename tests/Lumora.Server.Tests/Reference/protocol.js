// Drives our server with the reference socket.io client: node protocol.js MODULE-FOLDER SERVER-ADDRESS.
// Prints one line a check and exits with 1 at the first that fails.
const { io } = require(process.argv[2]);
const address = process.argv[3];

/**
 * A failure ends the process here, so code after a check may rely on what it established:
 * login.Body.Secret is read again only after the login check has passed.
 */
function check(name, ok, detail) {
  console.log(`${ok ? "ok" : "FAILED"} ${name}${detail ? ": " + detail : ""}`);
  if (!ok) process.exit(1);
}

/**
 * Fields of body are assigned last, so a body with its own Name or Log would replace the defaults
 * given here.
 */
function envelope(name, body) {
  return { Name: name, Log: false, Body: Object.assign({ Name: name, Log: true }, body) };
}

async function main() {
  // Without reconnection a refused connection is reported once instead of being tried again behind
  // the check.
  const refused = io(address + "/elsewhere", { transports: ["websocket"], reconnection: false });
  const error = await new Promise((resolve) => refused.on("connect_error", (e) => resolve(e.message)));
  check("another namespace is refused", error === "Invalid namespace", error);
  refused.close();

  const socket = io(address, { transports: ["websocket"], reconnection: false });
  const pushes = [];
  // Listens before the connection is up, so a push sent right after login cannot be missed.
  socket.on("msgAsync", (message) => pushes.push(message));
  await new Promise((resolve, reject) => {
    socket.on("connect", resolve);
    socket.on("connect_error", reject);
  });
  check("connects over WebSocket", socket.io.engine.transport.name === "websocket");

  // Without an answer in five seconds the promise rejects, which ends the run through the catch at
  // the bottom.
  const login = await socket.timeout(5000).emitWithAck("msg", envelope("MOBILE_LOGIN_REQUEST", { DeviceId: "reference", AppVersion: 200163, DataVersion: 0 }));
  check("login succeeds", login.Status === 1 && login.Body.NewlyCreated === true && login.Body.Secret.length === 64);

  const saved = await socket.timeout(5000).emitWithAck("msg", envelope("UPDATE_PRIVATE_DATA_V1", { Data: { 1: { Key: "Gold", Val: 5 } } }));
  check("a change is stored", saved.Status === 1);

  // The key "one" stands where the accepted change had 1; the refusal must arrive as an
  // acknowledgement with error code 1, not as silence.
  const bad = await socket.timeout(5000).emitWithAck("msg", { Name: "UPDATE_PRIVATE_DATA_V1", Body: { Data: { one: { Key: "Gold", Val: 5 } } } });
  check("a bad change is refused", bad.Status !== 1 && bad.Error.Error === 1, JSON.stringify(bad.Error));

  const unknown = await socket.timeout(5000).emitWithAck("nonsense", 1, 2);
  check("an unknown event is answered", unknown.Status !== 1);

  const time = await socket.timeout(5000).emitWithAck("GET_TIME", envelope("GET_SERVER_TIME_REQUEST", {}));
  check("the time is answered", time.Status === 1 && !isNaN(Date.parse(time.Body.timeServer)));

  socket.emit("msgAsync", envelope("GET_REMOTE_CONFIG", {}));
  // Longer than the test server's ping interval and time-out together: the client must have answered its pings.
  await new Promise((resolve) => setTimeout(resolve, 8500));
  check("the login push arrived", pushes.some((p) => p.Name === "ON_USER_LOGIN" && p.Body.FirstLoginToDay === false));
  check("the configuration was pushed", pushes.some((p) => p.Name === "REMOTECONFIG_RESPONSE" && p.Body.Data !== null));
  check("pings keep the connection", socket.connected);

  // Logs in again as the same device, now with the secret from the first login, and expects the
  // Gold of 5 stored above.
  const again = await socket.timeout(5000).emitWithAck("msg", envelope("MOBILE_LOGIN_REQUEST", { DeviceId: "reference", Secret: login.Body.Secret, DataVersion: 0 }));
  check("the saved value comes back", again.Status === 1 && again.Body.Data.Gold === 5 && again.Body.ProtectedKey[0] === "INT|Gold");
  socket.close();
}

// A rejected await ends here as a failed check, so the process exits with 1.
main().catch((error) => check("the run", false, String(error)));
